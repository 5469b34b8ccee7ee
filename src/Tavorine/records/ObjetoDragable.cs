namespace Tavorine.Records;

/// <summary>A decoration placed in the scene: its position and the name of its picture (or of its label object).</summary>
public class ObjetoDragable
{
    private float x;
    private float y;
    private string? name;

    public ObjetoDragable()
    {
    }

    public ObjetoDragable(float x, float y, string? name)
    {
        this.x = x;
        this.y = y;
        this.name = name;
    }

    public float X { get => x; set => x = value; }
    public float Y { get => y; set => y = value; }
    public string? Name { get => name; set => name = value; }
}
