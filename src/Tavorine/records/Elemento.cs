/*
 * Holds one worn part as a plain mutable object: the constructors fill some or all fields, the
 * properties read and write them unchecked, and equality stays by reference.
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

    public Elemento(string? nombre)
    {
        this.nombre = nombre;
    }

    /// <summary>
    /// Keeps the caller's array itself, not a copy, so a later change to one of its entries shows
    /// here too.
    /// </summary>
    public Elemento(string? nombre, Color[]? color)
    {
        this.nombre = nombre;
        this.color = color;
    }

    /// <summary>
    /// Leaves the colours null and the position at zero; callers that need those set them through
    /// the properties.
    /// </summary>
    public Elemento(string? nombre, string? categoria, bool rotado)
    {
        this.nombre = nombre;
        this.categoria = categoria;
        this.rotado = rotado;
    }

    public Elemento(string? nombre, Color[]? color, string? categoria, bool rotado, Vector3 posicion)
    {
        this.nombre = nombre;
        this.color = color;
        this.categoria = categoria;
        this.rotado = rotado;
        this.posicion = posicion;
    }

    public string? Nombre { get => nombre; set => nombre = value; }
    public Color[]? Color { get => color; set => color = value; }
    public string? Categoria { get => categoria; set => categoria = value; }
    public bool Rotado { get => rotado; set => rotado = value; }
    public Vector3 Posicion { get => posicion; set => posicion = value; }
}
