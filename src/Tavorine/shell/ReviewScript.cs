using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Records;

namespace Tavorine.Shell;

/// <summary>
/// Asks once for a review in the app store, when the editor opens after characters were saved twice. Either
/// answer ends the prompt for good and gives the dialog's buttons back to their usual work.
/// </summary>
public sealed class ReviewScript : Component
{
    public SceneObject? panelConfirmar;
    public Button? btnAceptar;
    public Button? btnCerrar;

    /// <summary>The dialog's "no" button, which answers as its close button does.</summary>
    public Button? btnNo;

    public SceneObject? inputP;
    public bool needReview;

    private Button?[] Answers => [btnAceptar, btnCerrar, btnNo];

    protected override void Start()
    {
        var data = ManejadorDatos.Instance;
        needReview = data.sePuedePedirRate() && data.numPersonajes(0) > 1;
        if (!needReview) return;
        if (panelConfirmar == null) return;
        panelConfirmar.SetActive(true);
        inputP?.SetActive(false);
        var inner = panelConfirmar.FindChild("Panel") ?? panelConfirmar;
        ControlJuego.SetText(inner, "texto1", Texts.Get("review.title"));
        ControlJuego.SetText(inner, "texto2", Texts.Get("review.text"));
        // The confirm button holds one question's action at a time; this question is the one now.
        btnAceptar?.Actions.RemoveAllListeners();
        btnCerrar?.Actions.AddListener(noPreguntarDenuevo);
        btnNo?.Actions.AddListener(noPreguntarDenuevo);
        btnAceptar?.Actions.AddListener(PedirReview);
        Log.Debug("can i ask for review " + (needReview ? "True" : "False"));
    }

    /// <summary>Never asks again.</summary>
    public void noPreguntarDenuevo()
    {
        Finish();
    }

    /// <summary>Never asks again, closes the question and opens the app's store page.</summary>
    public void PedirReview()
    {
        Finish();
        ControlJuego.Instance?.cerrar();
        ManejadorURL.Open(PlatformServices.Current.Settings.Links.StorePage);
    }

    private void Finish()
    {
        foreach (var b in Answers) b?.Actions.RemoveAllListeners();
        ManejadorDatos.Instance.YanoPedirRate();
    }
}
