namespace Tavorine.Editor;

/// <summary>How many images a part has on screen: its own, a child "_0", and for hands a child "_1".</summary>
public enum PartShape { Single, Double, Hands }

public static class PartShapes
{
    public static PartShape Of(string category) =>
        ControlJuego.IsHands(category) ? PartShape.Hands
        : ControlJuego.IsSingle(category) ? PartShape.Single
        : PartShape.Double;
}
