namespace Tavorine.Records;

/// <summary>A saved character: its name, biography, the part shown in each category and the layer order.</summary>
/// <remarks>The properties are declared in stored order; the position comes first although its fields come last.</remarks>
public class Personaje
{
    private string? name;
    private string? edad;
    private string? gustos;
    private string? disgustos;
    private string? resumen;
    private List<Elemento>? elementos;
    private string[]? ordenPartes;
    private float x;
    private float y;

    public Personaje()
    {
        x = 0;
        y = 0;
    }

    public Personaje(string? name) : this()
    {
        this.name = name;
    }

    public float X { get => x; set => x = value; }
    public float Y { get => y; set => y = value; }
    public string? Name { get => name; set => name = value; }
    public string? Edad { get => edad; set => edad = value; }
    public string? Gustos { get => gustos; set => gustos = value; }
    public string? Disgustos { get => disgustos; set => disgustos = value; }
    public string? Resumen { get => resumen; set => resumen = value; }
    public List<Elemento>? Elementos { get => elementos; set => elementos = value; }
    public string[]? OrdenPartes { get => ordenPartes; set => ordenPartes = value; }
}
