using System.Numerics;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>Shows the option panel of the tapped button, marks the button, and shows or hides the flip and colour buttons.</summary>
public sealed class BotonPanelPartes : Component
{
    public static BotonPanelPartes? Instance { get => Ambient.Get<BotonPanelPartes>(); private set => Ambient.Set(value); }

    /// <summary>
    /// The parts the user colours: those whose pictures the colour tints ("cuerpo" is here so the body's panel can
    /// paint the skin), then every wearable part, whose fabric the colour dyes.
    /// </summary>
    public static readonly string itemsColor = "cabelloFrente_cabelloAtras_colitas_cola_piel_cuerpo_orejas_cejas_ojos_" + Art.CharacterPictures.DyeableParts;

    public string? nombreBotonAnterior;
    public SceneObject? panelAnterior;
    public SceneObject? btngirar;
    public SceneObject? btnColor;
    public SceneObject? btninfoColor;
    public AudioSource? audioClick;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void MostrarPanel(string nombrePanel)
    {
        var selected = Runtime.Current.Interface.SelectedObject;
        if (selected != null && selected.Name == "Btn" + nombrePanel)
        {
            audioClick?.Play();
            if (btngirar is { ActiveSelf: false }) btngirar.SetActive(true);
        }
        panelAnterior?.SetActive(false);
        if (nombreBotonAnterior != null && nombreBotonAnterior != "btnConfirmar") cambiarImagen(false, nombreBotonAnterior);
        if (selected != null && !selected.Name.Contains("Comprar") && !selected.Name.Contains("Confirmar"))
            cambiarImagen(true, selected.Name);

        var options = SceneObject.Find("PanelOpciones");
        var panel = options == null ? null : EncontrarObjetoInactivo.EncontrarObjeto(options, "ScrollRectOpciones" + nombrePanel);
        panel?.SetActive(true);

        bool colours = ControlJuego.InList(itemsColor, nombrePanel);
        btnColor?.SetActive(colours);
        btninfoColor?.SetActive(colours);

        bool remember = selected != null && !selected.Name.Contains("Comprar");
        panelAnterior = remember ? panel : null;
        nombreBotonAnterior = remember ? selected!.Name : null;
    }

    /// <summary>The named object shows the marked button face when active, else the plain one.</summary>
    public void cambiarImagen(bool activo, string name)
    {
        var img = SceneObject.Find(name)?.GetComponent<Image>();
        if (img == null) return;
        var faces = activo ? Resources.LoadAll("Sprites/fondo/fondo") : Resources.LoadAll("Sprites/botones/botones");
        int index = activo ? 3 : 53;
        if (index < faces.Length) img.Sprite = faces[index];
    }

    /// <summary>The flip button: mirrors the open category's part, or moves a held item to the other hand.</summary>
    public void rotarObjetoActivo()
    {
        audioClick?.Play();
        if (ControlJuego.OpenedCategory() is not { } category) return;
        var part = moverCapa.Instance?.obtenerItem(category) ?? SceneObject.Find(category);
        if (part == null) return;
        if (category == "sostener") SwitchHand(part);
        else part.LocalRotation = ControlJuego.IsMirrored(part) ? Quaternion.Identity : ControlJuego.MirrorTurn;
    }

    /// <summary>Mirrors the position and turns the held item by 120 degrees about the screen's axis.</summary>
    public static void SwitchHand(SceneObject part)
    {
        var p = part.LocalPosition;
        part.LocalPosition = new Vector3(-p.X, p.Y, 0);
        float angle = AngleZ(part.LocalRotation);
        float turn = angle > 121f ? -120f : 120f;
        part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (angle + turn) * MathF.PI / 180f);
    }

    /// <summary>The angle about the axis through the screen, in degrees from 0 up to 360.</summary>
    public static float AngleZ(Quaternion q)
    {
        float degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        degrees %= 360f;
        if (degrees < 0) degrees += 360f;
        return MathF.Round(degrees, 3) % 360f;
    }
}
