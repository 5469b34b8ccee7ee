using Tavorine.Records;
using Tavorine.Scene;

namespace Tavorine.Editor;

// The scene of characters lives in SceneOfCharacters; the controller keeps the field its layout wires and
// forwards the scene operations.
public sealed partial class ControlJuego
{
    /// <summary>Shows and clears the background and floor.</summary>
    public ControlFondo? controlFondo;

    private SceneOfCharacters? characterScene;

    /// <summary>The scene of characters: placed characters, decorations and labels, background and floor.</summary>
    public SceneOfCharacters CharacterScene => characterScene ??= new SceneOfCharacters(this);

    public void cargarEscenaPersonajes() => CharacterScene.cargarEscenaPersonajes();

    public void CargarPersonajeMulti(string per) => CharacterScene.CargarPersonajeMulti(per);

    public void AgregarEscenaPersonajes(Personaje p) => CharacterScene.AgregarEscenaPersonajes(p);

    public void ActualizarEscenaPersonajes(string nombre, string tipo) => CharacterScene.ActualizarEscenaPersonajes(nombre, tipo);

    public void CrearDragables(string categoria) => CharacterScene.CrearDragables(categoria);

    public void agregarObjetoDragrable(bool borrar) => CharacterScene.agregarObjetoDragrable(borrar);

    public void colocarObjetoDragrable(List<ObjetoDragable> objetosDragables) => CharacterScene.colocarObjetoDragrable(objetosDragables);
}
