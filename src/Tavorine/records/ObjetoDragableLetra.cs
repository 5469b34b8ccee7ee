namespace Tavorine.Records;

/// <summary>A text label placed in the scene: a decoration with a frame picture and the typed text.</summary>
public class ObjetoDragableLetra : ObjetoDragable
{
    private string? tipoCuadro;
    private string? texto;

    public ObjetoDragableLetra()
    {
    }

    public ObjetoDragableLetra(string? frameKind, string? text)
    {
        this.tipoCuadro = frameKind;
        this.texto = text;
    }

    public ObjetoDragableLetra(float x, float y, string? name, string? frameKind, string? text) : base(x, y, name)
    {
        this.tipoCuadro = frameKind;
        this.texto = text;
    }

    public string? TipoCuadro { get => tipoCuadro; set => tipoCuadro = value; }
    public string? Texto { get => texto; set => texto = value; }
}
