/*
 * Carries a pack's data, with its items held as an array of texts rather than as ItemIndividual
 * objects. RecordXmlReader fills it through the setters after the empty constructor, and a member
 * without an element keeps null, false or 0.
 */
namespace Tavorine.Records;

/// <summary>A themed pack of items.</summary>
/// <remarks>The properties are declared in stored order, which differs from the field order.</remarks>
public class Paquete
{
    private string? idPaquete;
    private string? nombre;
    private bool comprado;
    private string[]? listaItemsIndividuales;
    private int indice;
    private string? descripcion;

    public Paquete()
    {
    }

    public Paquete(string? idPaquete, bool comprado)
    {
        this.idPaquete = idPaquete;
        this.comprado = comprado;
    }

    /// <summary>
    /// The name comes last here, after the index, and the description is left null until its setter
    /// is used.
    /// </summary>
    public Paquete(string? idPaquete, bool comprado, string[]? listaItemsIndividuales, int indice, string? name)
        : this(idPaquete, comprado)
    {
        // The caller's array itself is stored, so both sides see later changes to its entries.
        this.listaItemsIndividuales = listaItemsIndividuales;
        this.indice = indice;
        this.nombre = name;
    }

    public string? IdPaquete { get => idPaquete; set => idPaquete = value; }
    public bool Comprado { get => comprado; set => comprado = value; }
    public string[]? ListaItemsIndividuales { get => listaItemsIndividuales; set => listaItemsIndividuales = value; }
    public int Indice { get => indice; set => indice = value; }
    public string? Nombre { get => nombre; set => nombre = value; }
    public string? Descripcion { get => descripcion; set => descripcion = value; }
}
