/*
 * Holds one worn part as plain changeable data and checks nothing. RecordXmlReader creates it with
 * the empty constructor and fills it through the setters, so a member whose element is missing
 * stays null, false or the zero vector.
 */
namespace Tavorine.Records;

/// <summary>One part worn by a character: the item shown, its layer colours, mirror flag and position.</summary>
public class Elemento
{
    private string? nombre;
    private Color[]? color;
    private string? categoria;
    private bool rotado;
    private Vector3 posicion;

    public Elemento()
    {
    }

    public Elemento(string? name)
    {
        this.nombre = name;
    }

    public Elemento(string? name, Color[]? color)
    {
        this.nombre = name;
        this.color = color;
    }

    public Elemento(string? name, string? category, bool rotado)
    {
        this.nombre = name;
        this.categoria = category;
        this.rotado = rotado;
    }

    public Elemento(string? name, Color[]? color, string? category, bool rotado, Vector3 position)
    {
        this.nombre = name;
        // The array is kept by reference, not copied, so a later change to its colours by the
        // caller shows in this part too.
        this.color = color;
        this.categoria = category;
        this.rotado = rotado;
        this.posicion = position;
    }

    public string? Nombre { get => nombre; set => nombre = value; }
    public Color[]? Color { get => color; set => color = value; }
    public string? Categoria { get => categoria; set => categoria = value; }
    public bool Rotado { get => rotado; set => rotado = value; }
    public Vector3 Posicion { get => posicion; set => posicion = value; }
}
