namespace Tavorine.Records;

/// <summary>The scene: the placed characters with their positions, the background and the floor.</summary>
/// <remarks>
/// The map keeps its entries in insertion order, and replacing the position of a name already in it keeps
/// that name's place, which is the order the scene is stored and rebuilt in.
/// </remarks>
public class Personajes
{
    private OrderedDictionary<string, Vector3>? personajesLista;
    private string? fondo;
    private string? piso;

    public OrderedDictionary<string, Vector3>? PersonajesLista { get => personajesLista; set => personajesLista = value; }
    public string? Fondo { get => fondo; set => fondo = value; }
    public string? Piso { get => piso; set => piso = value; }
}
