/*
 * Exercises the game in this process under damaged, blocked or oversized input and turns what it
 * saw into an Outcome. All hands out named cases, and a case does its work when its Run is called.
 * A typical case makes a Scratch folder, plants the trouble in it, starts a Game there, presses
 * buttons and runs frames, then compares the message, the notice strip or the stored data with
 * what is expected. Order matters: trouble met at start is planted before Game.Start, and a
 * restart closes the first game before opening the second on the same folder. Write, Read, Hold
 * and Committed reach the store file through connections separate from the game's.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Input;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Scene;
using Tavorine.Screens;
using Tavorine.Shell;
using RecordVector3 = Tavorine.Records.Vector3;

namespace Tavorine.Attack;

/// <summary>The cases that run inside this process, one group per item of the reliability issue.</summary>
internal static class Cases
{
    /// <summary>
    /// A read from a pipe nobody writes to can block for good, so the special-file cases run on a
    /// task and wait this long for it. Past the limit Wait returns false and the case fails instead
    /// of stopping the whole run.
    /// </summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Being an iterator, this builds a case only as the caller asks for the next one, and starts
    /// no game itself. The loop variables are fresh in each turn, so the lambdas keep their own
    /// file, reader, kind and seconds even when run after the loop is over.
    /// </summary>
    public static IEnumerable<AttackCase> All()
    {
        yield return new("1 label text", "typed, Enter, restart: the text is back", LabelText);
        yield return new("2 folder deleted", "data folder deleted, then a save: not acknowledged, told", FolderDeleted);
        yield return new("5 store in memory", "store held exclusively: a save says it will not last", StoreInMemory);
        yield return new("5 store in memory", "the notice strip stands clear of the menu button", StripClearOfMenu);
        foreach (var (file, kind) in AppFiles())
            yield return new("6 special files", $"the app starts with {file} a {kind}", () => AppStartsWith(file, kind));
        foreach (var (reader, kind) in Readers())
            yield return new("6 special files", $"{reader} given a {kind}", () => ReaderRefuses(reader, kind));
        // The number stored comes from MaxDecorations while the title's 200 is plain text, so the
        // two have to be changed together. This case sits at the limit and the next one far above
        // it.
        yield return new("7 sizes", "200 stored decorations: entering the scene", () => Decorations(SceneOfCharacters.MaxDecorations));
        yield return new("7 sizes", "10,000 stored decorations: entering the scene", () => Decorations(10_000));
        yield return new("7 sizes", "window asked 20000 × 20000 and 100000 × 100000", Window);
        yield return new("7 sizes", "a user picture 9999.png adds one tile", LonePicture);
        yield return new("7 sizes", "coins past 2^31 saturate", Coins);
        yield return new("7 sizes", "the photo counter at 2^31 - 1 saturates", PhotoCounter);
        yield return new("7 sizes", "an imported 200,000-letter name is refused", LongName);
        yield return new("8 locked store", "writes and a save while held: no call or frame waits, \"Saving…\", acknowledged once kept", LockedStore);
        yield return new("8 locked store", "a lock that never frees: the writes and the save fail, told, nothing lost", LockNeverFrees);
        yield return new("9 damaged draft", "a damaged draft is kept after start", DamagedDraft);
        yield return new("10 damaged waits", "damaged chest, free item and video waits are logged", DamagedWaits);
        yield return new("11 damaged store", "a damaged store file is set aside and the user told where", DamagedStore);
        yield return new("12 damaged counter", "a damaged save counter: the save goes on", DamagedCounter);
        yield return new("13 read-only, full", "a read-only data folder says what would help", ReadOnlyData);
        yield return new("13 read-only, full", "a full disk says what would help", FullDisk);
        yield return new("14 read-only pictures", "camera and save with a read-only album say where", ReadOnlyPictures);
        yield return new("15 positions", "NaN, infinite, huge stored scene and part positions", StoredPositions);
        yield return new("15 positions", "NaN and infinite imported positions are told", ImportedPositions);
        yield return new("16 cache deleted", "a picture whose cache file went is drawn again", CacheDeleted);
        // One second, one hour, one day and ten years of 365 days; the last is 315,360,000
        // seconds, which still fits an int.
        foreach (int seconds in new[] { 1, 3600, 86_400, 10 * 365 * 86_400 })
            yield return new("17 clock", $"clock set back {seconds} s after an opening: no second chest or item", () => ClockBack(seconds));
        yield return new("17 clock", "clock set forward a day: the chest opens", ClockForward);
        yield return new("18 names", "a picture whose name is not UTF-8 can be picked", NotUtf8Name);
        yield return new("19 large pictures", "a 7000 × 7000 PNG as background: the window goes on", () => LargePicture(png: true));
        yield return new("19 large pictures", "a JPEG claiming 30000 × 30000: the window goes on", () => LargePicture(png: false));
    }

    private static Outcome LabelText()
    {
        using var scratch = new Scratch();
        // The block closes the first game before the second opens the same folder, so the text
        // found later must have come from the store and not from memory.
        using (var game = Game.Start(scratch.Folder))
        {
            game.EnterScene();
            game.Press("Btnletras");
            game.Press("texto_0");
            // The label just added is taken to be the last active child. Hidden children are
            // searched too, because the input may not be showing yet.
            var input = game.Control.ObjetosDrag!.Children.Last(c => c.ActiveSelf).GetComponentInChildren<TextInput>(includeHidden: true)!;
            game.Runtime.Interface.Focus(input);
            input.Value = "kept ✓";
            // The focus is set first, so that the Enter handed over here reaches this input when
            // the next frame handles the keyboard.
            var enter = new KeyboardFrame();
            enter.Pressed.Add(Key.Enter);
            game.Runtime.Input.SetKeyboard(enter);
            game.Runtime.Frame();
        }
        using var again = Game.Start(scratch.Folder);
        again.EnterScene();
        var texts = again.Control.ObjetosDrag!.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponentInChildren<TextInput>(includeHidden: true)?.Value).ToList();
        return Outcome.Check(texts.Contains("kept ✓"), $"labels after the restart: [{string.Join(", ", texts)}]");
    }

    /// <summary>
    /// The first save shows that saving works in this folder, which gives the refusal of the second
    /// one its meaning. Passing also needs the strip to mention the deletion and the folder to stay
    /// gone, since a store quietly made again would hide the loss.
    /// </summary>
    private static Outcome FolderDeleted()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        game.Save("Aiko");
        var first = game.Message;
        // The folder goes while the game still has its store open, as when a user deletes it in a
        // file manager.
        Directory.Delete(scratch.Folder, recursive: true);
        game.Save("Ren");
        var second = game.Message;
        // One more frame gives the notice strip its chance to take up the problem before it is
        // read.
        game.Runtime.Frame();
        string notice = game.App.Notice.Shown ?? "";
        bool passed = first.Title == "CHARACTER SAVED!" && second.Title != "CHARACTER SAVED!" && notice.Contains("deleted", StringComparison.Ordinal)
                      && !Directory.Exists(scratch.Folder);
        return Outcome.Check(passed, $"first \"{first.Title}\", after the delete \"{second.Title}\"; strip: \"{Short(notice)}\"; folder made again: {Directory.Exists(scratch.Folder)}");
    }

    /// <summary>Another program holding the store in exclusive locking mode while the game starts.</summary>
    private static SqliteConnection HoldExclusively(string storeFile)
    {
        // Opening and closing a store first makes the file, so the second connection locks a real
        // store and not an empty file.
        using (var made = new SqliteKeyValueStore(storeFile)) made.SetInt("made", 1);
        // Without pooling, disposing the connection really closes the file and gives up its lock;
        // a pooled one could keep both.
        var other = new SqliteConnection($"Data Source={storeFile};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        // In exclusive locking mode SQLite does not release its lock at the end of a transaction.
        // The empty BEGIN EXCLUSIVE and COMMIT therefore take the lock and leave it held until the
        // connection closes.
        command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;";
        command.ExecuteNonQuery();
        return other;
    }

    private static Outcome StoreInMemory()
    {
        using var scratch = new Scratch();
        // The lock must be in place before the game starts, because the choice to work without the
        // file is made at start. The using order also closes the game before the lock goes and the
        // folder last.
        using var other = HoldExclusively(AppPaths.Isolated(scratch.Folder).StoreFile);
        using var game = Game.Start(scratch.Folder);
        game.Save("Mika");
        var message = game.Message;
        bool passed = !ManejadorDatos.Instance.KeepsChanges && message.Title.Contains("UNTIL YOU CLOSE", StringComparison.Ordinal);
        return Outcome.Check(passed, $"the save says \"{message.Title}\": \"{Short(message.Text)}\"");
    }

    /// <summary>
    /// The exclusively held store is only a means of getting the strip on screen. The case fails
    /// when no strip is shown, so a missing strip cannot count as standing clear.
    /// </summary>
    private static Outcome StripClearOfMenu()
    {
        using var scratch = new Scratch();
        using var other = HoldExclusively(AppPaths.Isolated(scratch.Folder).StoreFile);
        using var game = Game.Start(scratch.Folder);
        var strip = game.Runtime.LiveObjects().First(o => o.Name == "Strip");
        var menu = game.Runtime.LiveObjects().First(o => o.Name == "btnMenu");
        bool overlaps = Overlap(strip, menu);
        return Outcome.Check(game.App.Notice.Shown != null && !overlaps, $"strip shown: {game.App.Notice.Shown != null}, over the menu button: {overlaps}");
    }

    /// <summary>
    /// Takes positions as centres and compares doubled distances with summed sizes on both axes.
    /// Widths 100 and 60 with centres 80 apart give 160 &lt; 160, which is false: edges that merely
    /// touch do not overlap. Scale and rotation are not considered.
    /// </summary>
    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var (pa, pb) = (a.WorldPosition, b.WorldPosition);
        return Math.Abs(pa.X - pb.X) * 2 < a.Size.X + b.Size.X && Math.Abs(pa.Y - pb.Y) * 2 < a.Size.Y + b.Size.Y;
    }

    private static readonly string[] Kinds = ["pipe", "device"];
    /// <summary>
    /// These names are both part of the case titles and the keys of the switch in AppStartsWith,
    /// where a name without an arm of its own falls through to the log file. A renamed entry must
    /// be renamed there too.
    /// </summary>
    private static readonly string[] AppFileNames = ["the store", "the store's log companion", "settings.json", "the log"];
    /// <summary>
    /// ReaderRefuses gives the .tavorine file and the slot icon readers of their own; the other two
    /// names share the scaled picture loader.
    /// </summary>
    private static readonly string[] ReaderNames = ["the picture picker", "a .tavorine file", "a slot icon", "the own background"];

    /// <summary>
    /// Pairs every file with every kind, so four files and two kinds make eight cases.
    /// </summary>
    private static IEnumerable<(string File, string Kind)> AppFiles() =>
        from file in AppFileNames
        from kind in Kinds
        select (file, kind);

    /// <summary>
    /// For the store and its companion the start must also report that the path is not a plain
    /// file. For the settings and the log it is enough that the game starts and runs a frame in
    /// time.
    /// </summary>
    private static Outcome AppStartsWith(string file, string kind)
    {
        using var scratch = new Scratch();
        var paths = AppPaths.Isolated(scratch.Folder);
        string path = file switch
        {
            "the store" => paths.StoreFile,
            "the store's log companion" => paths.StoreFile + "-wal",
            "settings.json" => paths.SettingsFile,
            _ => paths.LogFile,
        };
        if (kind == "pipe") Scratch.Pipe(path);
        else Scratch.Zero(path);
        // Start, first frame and disposal all happen on the task, so a hang in any of them meets
        // the limit. An exception inside is thrown again by Wait and does not pass for a good
        // start.
        var start = Task.Run(() =>
        {
            using var game = Game.Start(scratch.Folder);
            game.Runtime.Frame();
            return game.App.StoreProblem ?? "no store problem";
        });
        if (!start.Wait(HangLimit)) return Outcome.Check(false, $"still starting after {HangLimit.TotalSeconds} s");
        // The prefix matches both "the store" and "the store's log companion", the two names whose
        // trouble has to show up as a store problem.
        bool storeCase = file.StartsWith("the store", StringComparison.Ordinal);
        bool passed = !storeCase || start.Result.Contains("not a plain file", StringComparison.Ordinal);
        return Outcome.Check(passed, $"started; {Short(start.Result)}");
    }

    private static IEnumerable<(string Reader, string Kind)> Readers() =>
        from reader in ReaderNames
        from kind in Kinds
        select (reader, kind);

    private static Outcome ReaderRefuses(string reader, string kind)
    {
        using var scratch = new Scratch();
        // A slot icon is looked up by character name, so the planted file has to lie where
        // IconFiles puts the icon of "Mika", the same name that is loaded below. The other readers
        // are given the path itself.
        string file = reader == "a slot icon" ? IconFiles.PathIn(scratch.Folder, "Mika") : scratch.In("planted.jpg");
        if (kind == "pipe") Scratch.Pipe(file);
        else Scratch.Zero(file);
        // Every arm answers true when the reader came back with nothing, so true means refused and
        // false means it took the planted file for real content.
        var read = Task.Run(() => reader switch
        {
            "a .tavorine file" => CharacterFile.Read(file).Personaje == null,
            "a slot icon" => new SlotIcons(scratch.Folder).Load("Mika") == null,
            _ => ScaledPictureLoader.Load(file, 1080, "picked").Picture == null,
        });
        if (!read.Wait(HangLimit)) return Outcome.Check(false, $"still reading after {HangLimit.TotalSeconds} s");
        return Outcome.Check(read.Result, read.Result ? "refused at once" : "read it");
    }

    private static Outcome Decorations(int stored)
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        // Spreads the decorations over x from -300 to 299 and y from -450 to 449, with five
        // pictures in turn. Number 700, for example, lands at x = -200, y = 250 with extra_0_0.
        ManejadorDatos.Instance.guardarDrags(Enumerable.Range(0, stored).Select(i => new ObjetoDragable(i % 600 - 300, i % 900 - 450, "extra_0_" + i % 5)).ToList());
        // The clock starts after the storing, so the measured time covers the menu action and the
        // first frame of the scene.
        var clock = Stopwatch.StartNew();
        game.Control.cambioMenu("exit1");
        game.Runtime.Frame();
        double seconds = clock.Elapsed.TotalSeconds;
        int shown = game.Control.ObjetosDrag!.Children.Count(c => c.ActiveSelf);
        // With 10,000 stored, the expected number shown is MaxDecorations and not 10,000: the
        // surplus must be left out, and entering must still take less than a second.
        return Outcome.Check(seconds < 1 && shown == Math.Min(stored, SceneOfCharacters.MaxDecorations), $"{shown} shown, entering took {seconds:F2} s");
    }

    /// <summary>
    /// Checks the size calculation alone and opens no window. The second call passes a monitor of 0
    /// × 0, the unknown case, where UnknownMonitorLimit bounds both sides instead of the screen.
    /// </summary>
    private static Outcome Window()
    {
        var sizes = new[] { WindowSize.WithinMonitor(20000, 20000, 1920, 1080), WindowSize.WithinMonitor(100000, 100000, 0, 0) };
        bool passed = sizes[0].Width <= 1920 && sizes[0].Height <= 1080 && sizes[1].Width <= WindowSize.UnknownMonitorLimit && sizes[1].Height <= WindowSize.UnknownMonitorLimit;
        return Outcome.Check(passed, $"on a 1920 × 1080 screen {sizes[0]}, on an unknown screen {sizes[1]}");
    }

    private static Outcome LonePicture()
    {
        using var scratch = new Scratch();
        const string list = "Sprites/boca/boca";
        int before;
        using (var game = Game.Start(scratch.Folder)) before = game.Runtime.Pictures.Count(list);
        // The path under "art" mirrors the list name Sprites/boca/boca. The number 9999 leaves a
        // wide gap after the built-in pictures, which must not be filled with empty tiles.
        string file = scratch.In("art", "Sprites", "boca", "boca", "9999.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var bitmap = new SKBitmap(64, 64))
        {
            bitmap.Erase(SKColors.HotPink);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
        }
        using var again = Game.Start(scratch.Folder);
        int after = again.Runtime.Pictures.Count(list);
        var last = again.Runtime.Pictures.LoadAll(list)[^1];
        // The count must grow by exactly one, and the width of 64 identifies the last entry as the
        // planted bitmap. Requiring some pictures beforehand keeps an empty list from passing.
        return Outcome.Check(before > 0 && after == before + 1 && last.Width == 64, $"{before} built-in pictures, {after} with 9999.png, the last {last.Width} pixels wide");
    }

    private static Outcome Coins()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        // Five below the limit, so adding 40 would wrap to -2,147,483,614 in plain int arithmetic.
        // Both the balance in memory and the stored one must stop at int.MaxValue.
        ManejadorDatos.Instance.actualizarMondeas(int.MaxValue - 5);
        var coins = CurrencyController.Instance!;
        // The coins were written straight to the store, past the controller, so it has to read
        // them again or it would add 40 to its earlier balance.
        coins.ReadBalanceAgain();
        coins.AddCurrency(40);
        int stored = ManejadorDatos.Instance.obtenerMondeas();
        return Outcome.Check(coins.dineroDelJugador == int.MaxValue && stored == int.MaxValue, $"balance {coins.dineroDelJugador}, stored {stored}");
    }

    private static Outcome PhotoCounter()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        // Starts the search at the highest int, where one step further would turn the number
        // negative. The check for a minus sign in the picture name catches such a wrap.
        int n = PNGUploader.FirstFreePictureNumber(int.MaxValue);
        int next = PNGUploader.NextPicture(n);
        string name = PNGUploader.PictureName(n);
        return Outcome.Check(n == int.MaxValue && next == int.MaxValue && !name.Contains('-', StringComparison.Ordinal), $"picture {name}, next number {next}");
    }

    private static Outcome LongName()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        // The import must leave the edited character without a name and mention the name in its
        // message, so neither a shortened name nor a silent refusal passes.
        game.Control.ImportCharacter(new Personaje(new string('a', 200_000)));
        return Outcome.Check(game.Control.Personaje.Name == null && game.Message.Text.Contains("name", StringComparison.Ordinal), $"name after the import: {game.Control.Personaje.Name?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}; \"{Short(game.Message.Text)}\"");
    }

    /// <summary>Another program's connection in the middle of a write transaction, until disposed.</summary>
    private static SqliteConnection Hold(string storeFile)
    {
        var other = new SqliteConnection($"Data Source={storeFile};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // BEGIN IMMEDIATE takes the write lock at once without writing anything, so other writers
        // are kept out while readers can go on. Disposing the connection rolls the empty
        // transaction back and frees the lock.
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        return other;
    }

    /// <summary>Twenty coin writes and a save while the file is held, on the window's thread: how long the calls and frames took.</summary>
    private static (double SlowestCall, double SlowestFrame, bool Busy, bool AcknowledgedWhileHeld) WriteWhileHeld(Game game, string name, TimeSpan held)
    {
        double slowestCall = 0, slowestFrame = 0;
        // Writes 1000 to 1019 one after the other. The last value, 1019, is the one LockedStore
        // expects to read back and to find in the file, so the two must be changed together.
        for (int i = 0; i < 20; i++)
        {
            var call = Stopwatch.StartNew();
            ManejadorDatos.Instance.actualizarMondeas(1000 + i);
            slowestCall = Math.Max(slowestCall, call.Elapsed.TotalSeconds);
        }
        var save = Stopwatch.StartNew();
        game.Control.Personaje.Name = name;
        game.Control.guardarPersonaje(false);
        slowestCall = Math.Max(slowestCall, save.Elapsed.TotalSeconds);
        bool busy = false, acknowledged = false;
        var clock = Stopwatch.StartNew();
        // Keeps the window's frames going for the whole hold. Both flags stay set once seen, so a
        // busy sign or an early acknowledgement that shows for a single frame is still reported.
        // The short sleep lies outside the measured frame time.
        while (clock.Elapsed < held)
        {
            var frame = Stopwatch.StartNew();
            game.Runtime.Frame();
            slowestFrame = Math.Max(slowestFrame, frame.Elapsed.TotalSeconds);
            busy |= game.App.Notice.ShowsBusy;
            acknowledged |= game.Message.Title == "CHARACTER SAVED!";
            Thread.Sleep(5);
        }
        return (slowestCall, slowestFrame, busy, acknowledged);
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " ms";

    private static Outcome LockedStore()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        int unlocked = game.Control.itemsCompra.Count;
        string file = game.App.Paths.StoreFile;
        // Not a using variable, because the lock has to be lifted in the middle of the case,
        // before the wait for the acknowledgement.
        var other = Hold(file);
        var (call, frame, busy, early) = WriteWhileHeld(game, "Held", TimeSpan.FromSeconds(2));
        // Read while the lock is still held, so the values cannot be in the file yet: the game
        // must answer with its own waiting writes, as if they were already stored.
        bool readBack = ManejadorDatos.Instance.obtenerMondeas() == 1019 && ManejadorDatos.Instance.ObtenerPersonajes().Contains("Held");
        int read = ManejadorDatos.Instance.obtenerItemsCompra().Count(e => e.Disponible);
        other.Dispose();
        bool acknowledged = game.FramesUntil(() => game.Message.Title == "CHARACTER SAVED!");
        // Read from the file after the message appeared, which shows that "CHARACTER SAVED!"
        // followed the commit and did not run ahead of it.
        var kept = Committed(file);
        bool passed = call < 0.1 && frame < 0.25 && busy && !early && readBack && read == unlocked && acknowledged
                      && kept.Coins == 1019 && kept.Names.Contains("Held", StringComparison.Ordinal);
        return Outcome.Check(passed, $"slowest call {Ms(call)}, slowest frame {Ms(frame)} while held 2 s; \"Saving…\" shown: {busy}; acknowledged while held: {early}; " +
                                     $"read back: {readBack}; {read} of {unlocked} unlocked items read; acknowledged once free: {acknowledged}; in the file: {kept.Coins} coins, \"Held\" saved: {kept.Names.Contains("Held", StringComparison.Ordinal)}");
    }

    private static Outcome LockNeverFrees()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        string file = game.App.Paths.StoreFile;
        int coins = ManejadorDatos.Instance.obtenerMondeas();
        // Lets the writes from starting up finish first. Otherwise one of them could reach the
        // file after the snapshot below, or fail with the rest, and the comparison at the end
        // would not be about this save.
        game.App.Store.AllDoneWithin(TimeSpan.FromMinutes(1));
        var before = Committed(file);
        var other = Hold(file);
        var (call, frame, busy, early) = WriteWhileHeld(game, "Never", TimeSpan.FromSeconds(1));
        // The lock is still held here, so the waiting can end only by the store giving up. The
        // save must end as well, or the save button would stay blocked.
        bool ended = game.FramesUntil(() => game.App.Store.OldestWaiting == null && !game.Control.Slots.IsSaving);
        string told = game.App.Notice.Shown ?? "";
        var (title, text) = game.Message;
        // Once the writes have failed, reading must return to the old coins and names; values that
        // were never stored may not live on in memory.
        bool nothingKept = ManejadorDatos.Instance.obtenerMondeas() == coins && !ManejadorDatos.Instance.ObtenerPersonajes().Contains("Never");
        other.Dispose();
        // Freeing the file must be noticed without another write from the player, so frames are
        // run until the strip says so.
        bool freed = game.FramesUntil(() => game.App.Notice.Shown?.Contains("free again", StringComparison.Ordinal) == true);
        bool unchanged = Committed(file) == before;
        bool passed = call < 0.1 && frame < 0.25 && busy && !early && ended && told.Contains("in use", StringComparison.Ordinal)
                      && title == "SOMETHING WENT WRONG" && text.Contains("in use", StringComparison.Ordinal) && nothingKept && unchanged && freed;
        return Outcome.Check(passed, $"slowest call {Ms(call)}, slowest frame {Ms(frame)}; \"Saving…\" shown: {busy}; then \"{title}\" / strip \"{Short(told)}\"; " +
                                     $"nothing of it read back or in the file: {nothingKept && unchanged}; free again told: {freed}");
    }

    /// <summary>The coins and the saved names the store file holds, read through a connection of its own (only what is committed).</summary>
    private static (int Coins, string Names) Committed(string storeFile)
    {
        // A read-only connection of its own sees committed data alone, never what the game still
        // holds in memory or in an open transaction.
        using var reader = new SqliteConnection($"Data Source={storeFile};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var select = reader.CreateCommand();
        // Two subqueries in one SELECT give exactly one row even when a key is missing, so Read
        // needs no check and a missing value arrives as NULL, turned into 0 or an empty text
        // below. Both values also come from the same state of the file.
        select.CommandText = "SELECT (SELECT int_value FROM entries WHERE key = $coins), (SELECT text_value FROM entries WHERE key = $names)";
        select.Parameters.AddWithValue("$coins", StoreKeys.Coins);
        select.Parameters.AddWithValue("$names", StoreKeys.CharacterNames);
        using var row = select.ExecuteReader();
        row.Read();
        return (row.IsDBNull(0) ? 0 : row.GetInt32(0), row.IsDBNull(1) ? "" : row.GetString(1));
    }

    private static Outcome DamagedDraft()
    {
        using var scratch = new Scratch();
        const string damaged = "<Personaje><Elementos><broken";
        string storeFile = AppPaths.Isolated(scratch.Folder).StoreFile;
        // Planted before the game starts, so the damaged text is what the editor finds when it
        // looks for a draft.
        Write(storeFile, StoreKeys.Draft, damaged);
        using var again = Game.Start(scratch.Folder);
        // Gives the game two seconds of its own time in which a fresh draft could be written over
        // the damaged one. The read that follows goes to the file while the game is still open.
        again.Runtime.Advance(2f);
        string kept = Read(storeFile, StoreKeys.Draft);
        return Outcome.Check(kept == damaged, kept == damaged ? "kept as it was" : "overwritten");
    }

    private static Outcome DamagedWaits()
    {
        using var scratch = new Scratch();
        foreach (var key in new[] { StoreKeys.ChestOpened, StoreKeys.DailyItemTaken, StoreKeys.AdWaitStarted })
            Write(AppPaths.Isolated(scratch.Folder).StoreFile, key, "12ab");
        var lines = new List<string>();
        // Log lines may arrive from other threads than this one, hence the lock around the list.
        void Keep(LogLevel level, string line)
        {
            lock (lines) lines.Add(line);
        }
        // Attached before the start, so lines logged while starting are caught too. The event
        // outlives this case, so the finally block detaches the handler even when the start
        // throws.
        Log.Written += Keep;
        try
        {
            using var again = Game.Start(scratch.Folder);
            again.Control.mostrarTienda();
            again.Runtime.Advance(1f);
        }
        finally
        {
            Log.Written -= Keep;
        }
        // A key counts when one and the same line holds both the key and the word "damaged"; a
        // general warning that names no key is not enough.
        var logged = new[] { StoreKeys.ChestOpened, StoreKeys.DailyItemTaken, StoreKeys.AdWaitStarted }
            .Where(key => lines.Any(l => l.Contains(key, StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal))).ToList();
        return Outcome.Check(logged.Count == 3, $"logged: {string.Join(", ", logged)}");
    }

    private static Outcome DamagedStore()
    {
        using var scratch = new Scratch();
        string file = AppPaths.Isolated(scratch.Folder).StoreFile;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The text does not begin with the SQLite header, so SQLite rejects the file as no
        // database. Its folder is made first because WriteAllText creates no folders.
        File.WriteAllText(file, "this is not a database, only words that look like nothing SQLite knows " + new string('x', 5000));
        using var game = Game.Start(scratch.Folder);
        game.Runtime.Frame();
        string notice = game.App.Notice.Shown ?? "";
        // GetFiles returns full paths, so the strip must show the complete path of the file set
        // aside and not just its name.
        bool named = Directory.GetFiles(scratch.Folder, "tavorine.db.damaged-*").Any(f => notice.Contains(f, StringComparison.Ordinal));
        return Outcome.Check(named, $"strip: \"{Short(notice)}\"");
    }

    private static Outcome DamagedCounter()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        // Written through a second connection while the game is running, so the save that follows
        // meets a counter that is no number.
        Write(game.App.Paths.StoreFile, StoreKeys.SaveCount, "<int>three</int>");
        game.Save("Aiko");
        bool saved = ManejadorDatos.Instance.ObtenerPersonajes().Contains("Aiko");
        return Outcome.Check(saved, $"listed after the save: {saved}; \"{game.Message.Title}\"");
    }

    /// <summary>
    /// The immutable attribute stops files from being made, renamed or removed in the folder, even
    /// for root, whom ordinary permissions would not hold back. Files already in it can still be
    /// changed. This needs Linux, the right to set the attribute and a file system that supports
    /// it.
    /// </summary>
    private static void Immutable(string folder, bool on)
    {
        using var process = Process.Start("chattr", [on ? "+i" : "-i", folder]);
        process.WaitForExit();
    }

    private static Outcome ReadOnlyData()
    {
        using var scratch = new Scratch();
        // A first start creates the data folder and its store, since nothing could be created
        // there once the folder is immutable.
        using (Game.Start(scratch.Folder)) { }
        string data = AppPaths.Isolated(scratch.Folder).DataFolder;
        Immutable(data, on: true);
        try
        {
            using var game = Game.Start(scratch.Folder);
            game.Runtime.Frame();
            string notice = game.App.Notice.Shown ?? "";
            return Outcome.Check(notice.Contains("Allow writing", StringComparison.Ordinal) && notice.Contains(data, StringComparison.Ordinal), $"strip: \"{Short(notice)}\"");
        }
        finally
        {
            // Has to run whatever happened above, because an immutable folder cannot be emptied
            // when the scratch folder is cleared. The game inside the try is already disposed by
            // then.
            Immutable(data, on: false);
        }
    }

    private static Outcome FullDisk()
    {
        using var scratch = new Scratch();
        string disk = scratch.In("disk");
        Directory.CreateDirectory(disk);
        // A memory file system of 600 KB stands in for a small disk, so it can be filled without
        // touching the real one. Mounting needs root rights.
        using (var mount = Process.Start("mount", ["-t", "tmpfs", "-o", "size=600k", "tmpfs", disk])) mount.WaitForExit();
        try
        {
            // The store is created while there is still room, so the later failure is one of
            // saving and not of the first start.
            using (Game.Start(disk)) { }
            using (var filler = File.Create(Path.Combine(disk, "filler")))
            {
                // Four megabytes cannot fit in 600 KB, so the write is expected to fail. What did
                // fit stays in the file and takes up the remaining space.
                try { filler.Write(new byte[4 * 1024 * 1024]); filler.Flush(); }
                catch (IOException) { }
            }
            using var game = Game.Start(disk);
            game.Save("Aiko");
            game.Runtime.Frame();
            // The message and the strip are joined because either of them may carry the advice.
            string told = game.Message.Text + " " + (game.App.Notice.Shown ?? "");
            return Outcome.Check(told.Contains("full", StringComparison.Ordinal) && told.Contains("Free some space", StringComparison.Ordinal), $"told: \"{Short(told)}\"");
        }
        finally
        {
            // The lazy unmount detaches the disk even if something still has a file open on it, so
            // it does not stay behind.
            using var umount = Process.Start("umount", ["-l", disk]);
            umount.WaitForExit();
        }
    }

    private static Outcome ReadOnlyPictures()
    {
        using var scratch = new Scratch();
        string album = Path.Combine(AppPaths.Isolated(scratch.Folder).PicturesFolder, PNGUploader.Album);
        Directory.CreateDirectory(album);
        Immutable(album, on: true);
        try
        {
            using var game = Game.Start(scratch.Folder);
            game.Press("btnFoto");
            game.Runtime.Advance(0.3f);
            var camera = game.Message;
            // Hides the camera's message before the save, so that the next message read belongs to
            // the save.
            game.Control.panelConfirmacion!.SetActive(false);
            game.Save("Aiko");
            var save = game.Message;
            bool passed = camera.Title == "PICTURE NOT SAVED" && camera.Text.Contains(album, StringComparison.Ordinal) && save.Text.Contains(album, StringComparison.Ordinal);
            return Outcome.Check(passed, $"camera \"{camera.Title}\"; save \"{Short(save.Text)}\"");
        }
        finally
        {
            Immutable(album, on: false);
        }
    }

    private static Outcome StoredPositions()
    {
        using var scratch = new Scratch();
        // Two values that are no position at all, and one that is finite but far outside any
        // screen, which a check for finite numbers alone would let through.
        var bad = new[] { float.NaN, float.PositiveInfinity, 1e30f };
        using (var game = Game.Start(scratch.Folder))
        {
            var data = ManejadorDatos.Instance;
            // Each bad value is stored twice: in the position of a hat on the character, here, and
            // in the character's own place in the scene, below.
            for (int i = 0; i < bad.Length; i++)
                data.guardar(new Personaje($"P{i}") { Elementos = [new Elemento("gorro_2", [], "gorro", false, new RecordVector3(bad[i], 0, 0))] }, $"P{i}");
            var scene = new Personajes { PersonajesLista = new(), Fondo = "", Piso = "" };
            for (int i = 0; i < bad.Length; i++) scene.PersonajesLista.Add($"P{i}", new RecordVector3(bad[i], -bad[i], 0));
            data.guardarPersonajes(scene);
        }
        using var again = Game.Start(scratch.Folder);
        again.EnterScene();
        var placed = ControlBotones.Instance!.personajes!.Children.Where(c => c.ActiveSelf).ToList();
        // All three characters must be there, so dropping one with a bad position fails as well.
        // Within 2000 of the middle is what counts as visible, for the characters and for their
        // parts.
        bool visible = placed.Count == bad.Length && placed.All(c => float.IsFinite(c.LocalPosition.X) && Math.Abs(c.LocalPosition.X) < 2000
            && c.Children.All(part => float.IsFinite(part.LocalPosition.X) && Math.Abs(part.LocalPosition.X) < 2000));
        return Outcome.Check(visible, $"{placed.Count} of {bad.Length} placed, all where they can be seen: {visible}");
    }

    private static Outcome ImportedPositions()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        var p = new Personaje("Ren") { Elementos = [new Elemento("gorro_2", [], "gorro", false, new RecordVector3(float.NaN, float.NegativeInfinity, 0))] };
        game.Control.ImportCharacter(p);
        var text = game.Message.Text;
        // Unlike positions from the game's own store, those in an imported character must be
        // mentioned to the user.
        return Outcome.Check(text.Contains("position", StringComparison.Ordinal), $"\"{Short(text)}\"");
    }

    private static Outcome CacheDeleted()
    {
        using var scratch = new Scratch();
        Ambient.Begin();
        Log.EchoToStandardError = false;
        var paths = AppPaths.Isolated(scratch.Folder);
        // Starts the app directly because this case needs drawn pictures kept in the cache and the
        // editor as its first screen. Ambient.Begin comes first so that the app gets a fresh set
        // of instances.
        using var app = TavorineApp.Start(paths, AppSettings.Load(paths.SettingsFile), firstScreen: EditorScreen.ScreenName, keepDrawnPictures: true);
        var clock = Stopwatch.StartNew();
        while (ControlJuego.Instance == null && clock.Elapsed < TimeSpan.FromMinutes(1)) app.Runtime.Frame();
        app.Runtime.Advance(2f);
        var picture = app.Runtime.Pictures.LoadAll("Sprites/boca/boca")[3].Picture;
        // A copy is needed because the pixels are released below, and the comparison must not
        // depend on the picture's own array.
        byte[] before = (byte[])picture.Rgba.Clone();
        Thread.Sleep(1500); // the cache writes its files on a worker
        // The pixels leave memory and then the cache folder goes, so reading Rgba afterwards can
        // be served by neither and has to draw the picture again.
        picture.ReleasePixels();
        DeleteWhileWritten(paths.CacheFolder);
        bool same = picture.Rgba.AsSpan().SequenceEqual(before);
        // At least one byte must differ from zero, or a picture that came out blank both times
        // would count as redrawn.
        return Outcome.Check(same && before.Any(b => b != 0), same ? "drawn again with the same pixels" : "lost");
    }

    /// <summary>Deletes a folder that a worker may still be writing into, as a user deleting it would, trying until it is gone.</summary>
    private static void DeleteWhileWritten(string folder)
    {
        // A worker can add a file between the listing and the removal, which makes the delete
        // throw because the folder is not empty. Up to 50 tries with pauses of 20 ms give it about
        // a second; after that the method returns with the folder still there.
        for (int attempt = 0; Directory.Exists(folder) && attempt < 50; attempt++)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { Thread.Sleep(20); }
        }
    }

    /// <summary>Opens the chest at ten o'clock; sets the clock back; a new start tries the chest and the free item again.</summary>
    private static Outcome ClockBack(int seconds)
    {
        using var scratch = new Scratch();
        var ten = new DateTime(2026, 12, 24, 10, 0, 0);
        string catalogue;
        using (var game = Game.Start(scratch.Folder))
        {
            game.Runtime.Time.LocalNow = () => ten;
            OpenChestAndFreeItem(game);
            // OpenChestAndFreeItem has waited for the store's writes, so the catalogue read from
            // the file already holds both rewards.
            catalogue = Read(game.App.Paths.StoreFile, StoreKeys.ItemCatalogue);
        }
        using var again = Game.Start(scratch.Folder);
        // With 3600 seconds the clock shows nine while the stored opening says ten, so the time
        // passed is minus one hour. That must not count as a wait that is over.
        again.Runtime.Time.LocalNow = () => ten.AddSeconds(-seconds);
        again.Control.panelConfirmacion?.SetActive(false);
        OpenChestAndFreeItem(again);
        // Compares the whole catalogue text, so any further item unlocked would show, whether from
        // the chest or from the free item.
        bool unchanged = catalogue == Read(again.App.Paths.StoreFile, StoreKeys.ItemCatalogue);
        return Outcome.Check(unchanged, unchanged ? "nothing more unlocked" : "another reward was given");
    }

    private static Outcome ClockForward()
    {
        using var scratch = new Scratch();
        var ten = new DateTime(2026, 12, 24, 10, 0, 0);
        using var game = Game.Start(scratch.Folder);
        game.Runtime.Time.LocalNow = () => ten;
        OpenChestAndFreeItem(game);
        int unlocked = game.Control.itemsCompra.Count;
        // Twenty-five hours leave an hour to spare beyond a full day. Two more items are then
        // expected, one from the chest and one from the free item.
        game.Runtime.Time.LocalNow = () => ten.AddHours(25);
        game.Control.panelCofre?.SetActive(false);
        game.Control.panelConfirmacion?.SetActive(false);
        OpenChestAndFreeItem(game);
        return Outcome.Check(game.Control.itemsCompra.Count == unlocked + 2, $"{game.Control.itemsCompra.Count - unlocked} more unlocked a day later");
    }

    /// <summary>
    /// Goes through the shop as a player would and takes whatever is on offer. Callers set the
    /// clock first and close panels left open, and may read the store file directly afterwards.
    /// </summary>
    private static void OpenChestAndFreeItem(Game game)
    {
        game.Control.mostrarTienda();
        game.Press("btnCofre");
        game.Runtime.Advance(0.5f);
        game.Press("btnAbrirCofre");
        game.Runtime.Advance(1.2f);
        // A reward shows once the store has kept it; the next one waits for that, as the user does.
        game.FramesUntil(() => !game.Control.Rewards.IsGiving);
        game.Control.panelCofre?.SetActive(false);
        game.Control.panelConfirmacion?.SetActive(false);
        // The button may be absent, so it is pressed only when it is among the live objects.
        if (game.Runtime.LiveObjects().Any(o => o.Name == "btnFreeItem")) game.Press("btnFreeItem");
        game.FramesUntil(() => !game.Control.Rewards.IsGiving);
        game.Runtime.Advance(0.5f);
        // Waits for the remaining writes, because callers compare what the file holds right after
        // this returns.
        game.App.Store.AllDoneWithin(TimeSpan.FromMinutes(1));
    }

    private static Outcome NotUtf8Name()
    {
        using var scratch = new Scratch();
        using var game = Game.Start(scratch.Folder);
        using (var bitmap = new SKBitmap(40, 30))
        {
            bitmap.Erase(SKColors.Teal);
            using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
            // "café.jpg" with the é in Latin-1: a byte that is not UTF-8, which only a shell can write here.
            using var write = Process.Start(new ProcessStartInfo("sh", ["-c", "cat > \"$0/caf$(printf '\\351').jpg\"", scratch.Folder]) { RedirectStandardInput = true })!;
            write.StandardInput.BaseStream.Write(data.ToArray());
            // Closing the input is what tells cat that the picture is complete; without it,
            // WaitForExit would never return.
            write.StandardInput.Close();
            write.WaitForExit();
        }
        game.EnterScene();
        game.Control.uploader!.PickImage(1080);
        var picker = (PictureFolderPicker)game.Control.uploader.galleryPicker!;
        picker.Open(scratch.Folder);
        // The lone byte 0xE9 is not valid UTF-8, and a plain decoding turns it into a replacement
        // character whose path leads to no file. So the picker must both show the é and still open
        // the right file.
        bool listed = game.Runtime.LiveObjects().Any(o => o.Name == "café.jpg");
        if (listed) game.Press("café.jpg");
        game.FramesUntil(() => !game.Control.uploader.OpeningBackground);
        bool shown = game.Control.personajeslista.Fondo == SceneOfCharacters.OwnBackground;
        return Outcome.Check(listed && shown, $"listed as \"café.jpg\": {listed}; became the background: {shown}");
    }

    /// <summary>
    /// The pick must return within 0.1 s with "LOADING" on screen, and no measured frame may take
    /// half a second. Whether the picture was opened or refused does not decide the case; the final
    /// message is only reported.
    /// </summary>
    private static Outcome LargePicture(bool png)
    {
        using var scratch = new Scratch();
        string file = scratch.In(png ? "huge.png" : "claims.jpg");
        File.WriteAllBytes(file, png ? LargePng() : JpegClaiming(30000, 30000));
        using var game = Game.Start(scratch.Folder);
        game.EnterScene();
        var clock = Stopwatch.StartNew();
        game.Control.uploader!.UseImage(file, 1080);
        double call = clock.Elapsed.TotalSeconds;
        bool loading = game.Control.uploader.OpeningBackground && game.Message.Title == "LOADING";
        double slowestFrame = 0;
        // The condition runs a frame of its own so that its time can be measured, and it also
        // serves as the check for the end of loading.
        bool done = game.FramesUntil(() =>
        {
            var frame = Stopwatch.StartNew();
            game.Runtime.Frame();
            slowestFrame = Math.Max(slowestFrame, frame.Elapsed.TotalSeconds);
            return !game.Control.uploader.OpeningBackground;
        });
        bool passed = done && loading && call < 0.1 && slowestFrame < 0.5;
        return Outcome.Check(passed, $"the pick took {call * 1000:F0} ms, \"loading\" shown: {loading}, slowest frame while it opened {slowestFrame * 1000:F0} ms; then \"{game.Message.Title}\"");
    }

    /// <summary>
    /// A single colour compresses to a small file, yet at four bytes a pixel it unpacks to 196
    /// million bytes, so the cost lies in the decoding and not in reading the disk.
    /// </summary>
    private static byte[] LargePng()
    {
        using var bitmap = new SKBitmap(7000, 7000);
        bitmap.Erase(SKColors.SkyBlue);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 1);
        return data.ToArray();
    }

    /// <summary>A small JPEG whose frame header claims another size.</summary>
    private static byte[] JpegClaiming(int width, int height)
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        byte[] bytes = data.ToArray();
        // Looks for the frame header, marker FF C0 (baseline) or FF C2 (progressive), starting
        // after the two bytes that open a JPEG. The bound keeps the furthest byte written, i + 8,
        // inside the array.
        for (int i = 2; i + 8 < bytes.Length; i++)
        {
            if (bytes[i] != 0xFF || bytes[i + 1] is not (0xC0 or 0xC2)) continue;
            // After the marker come two bytes of length and one of precision, then height and
            // width with the high byte first. The value 30000 is 0x7530, so it is written as 0x75
            // and 0x30. The picture data still covers just 16 × 16.
            bytes[i + 5] = (byte)(height >> 8);
            bytes[i + 6] = (byte)height;
            bytes[i + 7] = (byte)(width >> 8);
            bytes[i + 8] = (byte)width;
            break;
        }
        return bytes;
    }

    /// <summary>A stored text, read through a connection of its own (the game may hold the file open).</summary>
    public static string Read(string storeFile, string key)
    {
        using var store = new SqliteKeyValueStore(storeFile);
        return store.GetString(key);
    }

    /// <summary>
    /// Plants a text under a key with the store class itself, and closes the connection before
    /// returning, so a game started next finds the value committed and the file free.
    /// </summary>
    private static void Write(string storeFile, string key, string value)
    {
        using var store = new SqliteKeyValueStore(storeFile);
        store.SetString(key, value);
    }

    /// <summary>
    /// Keeps report lines readable: a text of up to 110 characters stays whole, a longer one
    /// becomes its first 110 and an ellipsis.
    /// </summary>
    public static string Short(string text) => text.Length > 110 ? text[..110] + "…" : text;
}
