/*
 * Checks that a scene survives being stored and read back: its characters with their positions,
 * the background, the floor and the decorations. Names and positions are two lists under separate
 * keys, joined by index on loading, while background, floor and decorations have keys of their
 * own. Most tests save through the data manager and read back through it; one writes uneven lists
 * directly to the store.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class SceneStorageTests : DataManagerFixture
{
    [Fact]
    public void TheSceneComesBackInItsOrderWithMovedPositions()
    {
        // guardarPersonajes stores the background but not Piso, so the floor's key must still be
        // absent at the end. The floor is stored through guardarPisoEscena.
        var scene = new Personajes { PersonajesLista = new(), Fondo = "fondo_4", Piso = "ignored here" };
        scene.PersonajesLista.Add("Aiko", new Vector3(0, 0, 0));
        scene.PersonajesLista.Add("Ren", new Vector3(0, 0, 0));
        scene.PersonajesLista.Add("Mei", new Vector3(0, 0, 0));
        DataManager.guardarPersonajes(scene);
        // Giving an existing name a new position must not move it: Ren stays second after the
        // second save.
        scene.PersonajesLista["Ren"] = new Vector3(-250.5f, 80, 0);
        DataManager.guardarPersonajes(scene);

        var read = DataManager.CargarPersonajes()!;

        Assert.Equal(["Aiko", "Ren", "Mei"], read.PersonajesLista!.Keys);
        Assert.Equal(new Vector3(-250.5f, 80, 0), read.PersonajesLista["Ren"]);
        Assert.Equal("fondo_4", read.Fondo);
        Assert.Equal("", read.Piso);
        Assert.False(Store.HasKey("PISO_escena_"));
    }

    [Fact]
    public void RemovingACharacterKeepsTheOthersInOrder()
    {
        var scene = new Personajes { PersonajesLista = new(), Fondo = "" };
        foreach (string name in new[] { "Aiko", "Ren", "Mei" }) scene.PersonajesLista.Add(name, new Vector3(name.Length, 1, 0));
        // A plain Dictionary would reuse the freed slot and list Sora between Aiko and Mei. Here
        // the order of adding has to hold.
        scene.PersonajesLista.Remove("Ren");
        scene.PersonajesLista.Add("Sora", default);
        DataManager.guardarPersonajes(scene);

        Assert.Equal(["Aiko", "Mei", "Sora"], DataManager.CargarPersonajes()!.PersonajesLista!.Keys);
    }

    [Fact]
    public void BackgroundAndFloorAreStoredOnTheirOwn()
    {
        DataManager.guardarPersonajes(new Personajes { PersonajesLista = new(), Fondo = "" });

        // The later scene save replaces this background with fondo_1, while the floor set on the
        // next line stays.
        DataManager.guardarFondoEscena("LoadedFondo");
        DataManager.guardarPisoEscena("mascara");
        DataManager.guardarPersonajes(new Personajes { PersonajesLista = new(), Fondo = "fondo_1" });

        var read = DataManager.CargarPersonajes()!;
        Assert.Equal(("fondo_1", "mascara"), (read.Fondo, read.Piso));
    }

    [Fact]
    public void ANameWithoutAStoredPositionIsPlacedAtTheOrigin()
    {
        // Three names meet one position. The first Aiko takes (5, 6, 0), Ren has none and gets the
        // default, the repeated Aiko is dropped, and one warning covers the whole load.
        Store.SetString("personajesString_escena", new List<string> { "Aiko", "Ren", "Aiko" }.Serialize());
        Store.SetString("personajesVector3_escena", new List<Vector3> { new(5, 6, 0) }.Serialize());

        var read = DataManager.CargarPersonajes()!;

        Assert.Equal(["Aiko", "Ren"], read.PersonajesLista!.Keys);
        Assert.Equal(new Vector3(5, 6, 0), read.PersonajesLista["Aiko"]);
        Assert.Equal(default, read.PersonajesLista["Ren"]);
        Assert.Equal("", read.Fondo);
        Assert.Single(Log.Warnings);
    }

    [Fact]
    public void DecorationsAndLabelsComeBackEachOfItsKind()
    {
        DataManager.guardarDrags([new ObjetoDragable(200, 0, "extraCompra_0_3"), new ObjetoDragableLetra(10, -20, "TextoDrag", "texto_1", "¡Hola & adiós!")]);
        // Saves the loaded list again with one more item, so the label goes through two round
        // trips and must keep its kind, its accents and the ampersand that XML escapes.
        DataManager.guardarDrags([.. DataManager.cargarDraggables()!, new ObjetoDragable(1, 2, "animal_0_0")]);

        var read = DataManager.cargarDraggables()!;

        Assert.Equal(["extraCompra_0_3", "TextoDrag", "animal_0_0"], read.Select(d => d.Name));
        Assert.Equal("¡Hola & adiós!", Assert.IsType<ObjetoDragableLetra>(read[1]).Texto);
        Assert.IsNotType<ObjetoDragableLetra>(read[2]);
    }
}
