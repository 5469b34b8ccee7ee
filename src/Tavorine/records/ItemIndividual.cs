/*
 * Carries one catalogue item's data and makes items comparable by name alone, so a search by an
 * item built from just a name finds the full one. RecordXmlReader fills it through the setters
 * after the empty constructor.
 */
namespace Tavorine.Records;

/// <summary>One unlockable item of the catalogue. Its identity is its name: equality and hash look at nothing else.</summary>
public class ItemIndividual
{
    private const int HashOffset = -1597784800;

    private int indice;
    private string? nombre;
    private string? categoria;
    private int precio;
    private bool disponible;
    private bool porAd;

    public ItemIndividual()
    {
        porAd = false;
    }

    public ItemIndividual(string? name) : this()
    {
        this.nombre = name;
    }

    public ItemIndividual(int indice, string? name, string? category, int precio, bool disponible)
        : this(indice, name, category, precio, disponible, porAd: false)
    {
    }

    public ItemIndividual(int indice, string? name, string? category, int precio, bool disponible, bool porAd)
    {
        this.indice = indice;
        this.nombre = name;
        this.categoria = category;
        this.precio = precio;
        this.disponible = disponible;
        this.porAd = porAd;
    }

    public int Indice { get => indice; set => indice = value; }
    public string? Nombre { get => nombre; set => nombre = value; }
    public string? Categoria { get => categoria; set => categoria = value; }
    public int Precio { get => precio; set => precio = value; }
    public bool Disponible { get => disponible; set => disponible = value; }
    public bool PorAd { get => porAd; set => porAd = value; }

    /// <summary>
    /// The comparison is case-sensitive and ignores culture; two items that both lack a name are
    /// equal.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is ItemIndividual other && string.Equals(nombre, other.nombre, StringComparison.Ordinal);

    /// <summary>
    /// Reads the same field as Equals, as equal items must hash alike. The name can be changed, so
    /// renaming an item already in a hash set or used as a dictionary key makes it unfindable
    /// there.
    /// </summary>
    public override int GetHashCode() =>
        unchecked((nombre is null ? 0 : StringComparer.Ordinal.GetHashCode(nombre)) + HashOffset);
}
