/*
 * Pins the equality of ItemIndividual, which rests on Nombre alone: case matters, two null names
 * are equal and the other members are ignored. Equal items must share a hash code, or a hash set
 * could hold one name twice. List searches and removals rely on this, as they are given a probe
 * item built from just a name.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class ItemIndividualTests
{
    [Fact]
    public void ItemsWithTheSameNameAreEqualWhateverElseTheyHold()
    {
        var a = new ItemIndividual(1, "ojosCompra_7", "ojos", 30, false, false);
        var b = new ItemIndividual(9, "ojosCompra_7", "boca", 0, true, true);

        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(new ItemIndividual().Equals(new ItemIndividual()));
        // Hashing a null name must work and agree between both constructors.
        Assert.Equal(new ItemIndividual().GetHashCode(), new ItemIndividual(null).GetHashCode());
    }

    [Theory]
    [InlineData("ojosCompra_7", "ojosCompra_8")]
    [InlineData("ojosCompra_7", "OjosCompra_7")]
    [InlineData("ojosCompra_7", null)]
    [InlineData(null, "ojosCompra_7")]
    public void ItemsWithDifferentNamesDiffer(string? first, string? second)
    {
        Assert.False(new ItemIndividual(first).Equals(new ItemIndividual(second)));
    }

    [Fact]
    public void AnItemNeverEqualsAnotherKindOfObjectOrNothing()
    {
        var item = new ItemIndividual("ojosCompra_7");

        Assert.False(item.Equals(null));
        Assert.False(item.Equals("ojosCompra_7"));
        // Same text, but another type.
        Assert.False(item.Equals(new Paquete("ojosCompra_7", false)));
    }

    [Fact]
    public void ListsFindAndRemoveAnItemByItsName()
    {
        var locked = new List<ItemIndividual> { new(0, "alasCompra_0", "alas", 10, false), new(1, "alasCompra_1", "alas", 20, false) };

        Assert.Contains(new ItemIndividual("alasCompra_1"), locked);
        Assert.Equal(1, locked.IndexOf(new ItemIndividual("alasCompra_1")));
        Assert.True(locked.Remove(new ItemIndividual("alasCompra_0")));
        Assert.Equal("alasCompra_1", Assert.Single(locked).Nombre);
        // The second item is not added: its name is already present, although its index and price
        // differ.
        Assert.Single(new HashSet<ItemIndividual> { new("x"), new(3, "x", "c", 5, true) });
    }
}
