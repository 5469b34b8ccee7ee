/*
 * Pins down that category lists are searched by substring: a name is in a list when the list
 * contains that text. The shape of a part and whether it can be moved both follow from it.
 */
using Tavorine.Editor;

namespace Tavorine.Tests.Editor;

public class CategoryListTests
{
    [Theory]
    [InlineData("cola", PartShape.Double)]      // "colitas" contains "col", not "cola"
    [InlineData("colitas", PartShape.Single)]
    [InlineData("base", PartShape.Single)]
    [InlineData("manos", PartShape.Hands)]
    [InlineData("boca", PartShape.Double)]
    [InlineData("nariz", PartShape.Single)]
    public void Shapes_follow_substring_membership(string category, PartShape shape) =>
        Assert.Equal(shape, PartShapes.Of(category));

    [Fact]
    public void The_empty_name_is_in_every_list()
    {
        // Every text contains the empty one, so an empty category gets a yes from all six lists.
        foreach (var list in new[] { ControlJuego.itemsNoP, ControlJuego.categoriasCon1, ControlJuego.itemsDrag,
                                     ControlJuego.categoriasPorAd, ControlJuego.itemsCara, BotonPanelPartes.itemsColor })
            Assert.True(ControlJuego.InList(list, ""));
    }

    /// <summary>
    /// "manoD" is found but "manos" is not; a shared beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData("manos", false)]
    [InlineData("manoD", true)]
    [InlineData("base", true)]
    [InlineData("piso", false)]
    public void Movable_parts_are_those_outside_itemsNoP(string category, bool inList) =>
        Assert.Equal(inList, ControlJuego.InList(ControlJuego.itemsNoP, category));
}
