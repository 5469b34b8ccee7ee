using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>Shows and clears the scene's background and floor pictures.</summary>
public sealed class ControlFondo : Component
{
    /// <summary>The background image (the object "fondo") and the floor image.</summary>
    public SceneObject? fondo;
    public SceneObject? piso;

    /// <summary>The blank picture.</summary>
    public Sprite? mascara;

    /// <summary>The picture of the background panel's tile that opens the user's own pictures.</summary>
    public Sprite? subirFondo;

    /// <summary>Clears background and floor.</summary>
    public void QuitarFondo()
    {
        ShowPicture(fondo, mascara);
        ShowPicture(piso, mascara);
    }

    /// <summary>Shows a picture as the background, covering the whole screen without distorting it.</summary>
    public void ponerFondo(Sprite? sp) => ShowPicture(fondo, sp ?? mascara);

    /// <summary>Shows the floor of a stored choice: "mascara", "" and "none" show the blank picture, "piso_3" floor 3.</summary>
    public void ponerPiso(string nombrePiso)
    {
        bool blank = nombrePiso is "mascara" or "" or "none" || nombrePiso.Length < 5;
        ShowPicture(piso, blank ? Resources.Load("mascara") : Cargar("Sprites/piso/piso_0_" + nombrePiso[5..]));
    }

    /// <summary>Shows the background of a stored item choice ("fondo_3" shows "Sprites/fondo/fondo_0_3") and the floor.</summary>
    public void ponerPisoFondo(string nombreFondo, string nombrePiso)
    {
        if (nombreFondo.Length >= 5) ShowPicture(fondo, Cargar("Sprites/fondo/fondo_0" + nombreFondo[5..]));
        ponerPiso(nombrePiso);
    }

    /// <summary>A picture by path; a path with nothing behind it gives the blank picture, so nothing shows.</summary>
    private Sprite? Cargar(string path) => Resources.Load(path) ?? mascara;

    private void ShowPicture(SceneObject? o, Sprite? sp)
    {
        if (o?.GetComponent<Image>() is not { } image) return;
        image.Sprite = sp;
        if (o == fondo) Cover(o, sp);
    }

    /// <summary>Sizes the background to cover the canvas at the picture's own proportions (centred, the overhang cut off).</summary>
    public static void Cover(SceneObject o, Sprite? sp)
    {
        if (sp is not { Width: > 0, Height: > 0 }) return;
        float scale = MathF.Max(Canvas.Width / sp.Width, Canvas.Height / sp.Height);
        o.Size = new System.Numerics.Vector2(sp.Width * scale, sp.Height * scale);
    }
}
