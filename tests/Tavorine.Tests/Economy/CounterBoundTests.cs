/*
 * Drives the coin balance and the picture number to the edges of the int range. The coin test
 * writes the store behind the controller's back, so ReadBalanceAgain has to run before
 * AddCurrency; the picture test calls PNGUploader's static helpers directly.
 */
using Tavorine.Economy;
using Tavorine.Export;
using Tavorine.Records;
using Tavorine.Tests.Editor;

namespace Tavorine.Tests.Economy;

/// <summary>Counters stop at their largest value instead of turning negative, and a negative stored one reads as 0.</summary>
public sealed class CounterBoundTests : IDisposable
{
    private readonly EditorFixture f = new(before: new SetSizes());

    public void Dispose() => f.Dispose();

    /// <summary>
    /// For int.MaxValue - 5 plus 40, plain int addition would wrap to a negative number. For -50
    /// plus 10 the result is 10, not -40, because the negative balance becomes 0 before the
    /// addition.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 140)]
    [InlineData(int.MaxValue - 5, 40, int.MaxValue)]
    [InlineData(int.MaxValue, 10, int.MaxValue)]
    [InlineData(-50, 10, 10)]
    public void Coins_saturate_and_a_negative_balance_reads_as_none(int stored, int won, int expected)
    {
        f.Store.SetInt(StoreKeys.Coins, stored);
        var coins = CurrencyController.Instance!;
        coins.ReadBalanceAgain();

        coins.AddCurrency(won);

        Assert.Equal(expected, coins.dineroDelJugador);
        Assert.Equal(expected, f.Store.GetInt(StoreKeys.Coins));
    }

    /// <summary>
    /// At int.MaxValue the next number equals the current one, so the name no longer changes from
    /// there on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-7, 0, 1)]
    public void The_photo_number_stops_at_its_largest(int counter, int picture, int next)
    {
        int n = PNGUploader.FirstFreePictureNumber(counter);
        Assert.Equal((picture, next), (n, PNGUploader.NextPicture(n)));
        Assert.Equal("capture" + picture.ToString(CultureInfo.InvariantCulture), PNGUploader.PictureName(n));
    }
}
