using System.Globalization;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Storage;

// Usage: StoreKiller <store file> <count>
// Writes, for i = 0 .. count-1, the text key "k{i}" and the integer key "n{i}", and prints i on its own line
// once both writes have returned, so every printed index is an acknowledged write.
Log.EchoToStandardError = false;
string path = args[0];
int count = int.Parse(args[1], CultureInfo.InvariantCulture);
using var store = new SqliteKeyValueStore(path);
for (int i = 0; i < count; i++)
{
    store.SetString($"k{i}", $"value {i} ñ");
    store.SetInt($"n{i}", i * 7);
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
return 0;
