namespace Tavorine.Records;

/// <summary>A text label placed in the scene: a decoration with a frame picture and the typed text.</summary>
public class ObjetoDragableLetra : ObjetoDragable
{
    private string? tipoCuadro;
    private string? texto;

    public ObjetoDragableLetra()
    {
    }

    public ObjetoDragableLetra(string? tipoCuadro, string? texto)
    {
        this.tipoCuadro = tipoCuadro;
        this.texto = texto;
    }

    public ObjetoDragableLetra(float x, float y, string? name, string? tipoCuadro, string? texto) : base(x, y, name)
    {
        this.tipoCuadro = tipoCuadro;
        this.texto = texto;
    }

    public string? TipoCuadro { get => tipoCuadro; set => tipoCuadro = value; }
    public string? Texto { get => texto; set => texto = value; }
}
