using Tavorine.Engine.Core;
using Tavorine.Export;

namespace Tavorine.Editor;

// Pictures of the screen from the editor, and quitting.
public sealed partial class ControlJuego
{
    /// <summary>The save-picture button: the next photo number free in the gallery album names the picture.</summary>
    public void capturarImagen()
    {
        sonidoClick();
        ObjetosDrag?.SetActive(true);
        int n = 0;
        if (!WithStore(() =>
            {
                n = PNGUploader.FirstFreePictureNumber(DataManager.ObtenerIndiceFotos());
                DataManager.aumentarIndiceFotos(PNGUploader.NextPicture(n));
            })) return;
        uploader?.capturarImagen("capture", PNGUploader.PictureName(n));
    }

    /// <summary>Shares a picture of the screen.</summary>
    public void enviarImagen() => uploader?.enviarImagen();

    /// <summary>Quits the app.</summary>
    public void CerrarApplicacion() => Runtime.Current.Quit();
}
