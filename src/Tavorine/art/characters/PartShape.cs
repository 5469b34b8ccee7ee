namespace Tavorine.Art.Characters;

/// <summary>How many picture layers a category's items have on screen: one, two, or three for the hands.</summary>
internal enum PartShape
{
    Single,
    Double,
    Hands,
}
