/*
 * Covers the scene, which is spread over several keys: character names and positions as two lists
 * matched by index, and the background, the floor and the decorations each under a key of their
 * own. Saving a scene writes names, positions and background but leaves the floor to
 * guardarPisoEscena. Loading joins the parts again and fills in what is absent.
 */
using Tavorine.Records;

namespace Tavorine.Tests.Records;

public class SceneStorageTests : DataManagerFixture
{
    [Fact]
    public void TheSceneComesBackInItsOrderWithMovedPositions()
    {
        var scene = new Personajes { PersonajesLista = new(), Fondo = "fondo_4", Piso = "ignored here" };
        scene.PersonajesLista.Add("Aiko", new Vector3(0, 0, 0));
        scene.PersonajesLista.Add("Ren", new Vector3(0, 0, 0));
        scene.PersonajesLista.Add("Mei", new Vector3(0, 0, 0));
        Datos.guardarPersonajes(scene);
        // Assigning to an existing name must change its position without moving it to the end.
        scene.PersonajesLista["Ren"] = new Vector3(-250.5f, 80, 0);
        Datos.guardarPersonajes(scene);

        var read = Datos.CargarPersonajes()!;

        Assert.Equal(["Aiko", "Ren", "Mei"], read.PersonajesLista!.Keys);
        Assert.Equal(new Vector3(-250.5f, 80, 0), read.PersonajesLista["Ren"]);
        Assert.Equal("fondo_4", read.Fondo);
        // An unset floor reads as an empty text, and neither saving nor loading creates its key.
        Assert.Equal("", read.Piso);
        Assert.False(Store.HasKey("PISO_escena_"));
    }

    [Fact]
    public void RemovingACharacterKeepsTheOthersInOrder()
    {
        var scene = new Personajes { PersonajesLista = new(), Fondo = "" };
        foreach (string name in new[] { "Aiko", "Ren", "Mei" }) scene.PersonajesLista.Add(name, new Vector3(name.Length, 1, 0));
        scene.PersonajesLista.Remove("Ren");
        // A plain Dictionary may reuse the removed entry's slot and list "Sora" in Ren's place;
        // the scene's list has to keep insertion order.
        scene.PersonajesLista.Add("Sora", default);
        Datos.guardarPersonajes(scene);

        Assert.Equal(["Aiko", "Mei", "Sora"], Datos.CargarPersonajes()!.PersonajesLista!.Keys);
    }

    [Fact]
    public void BackgroundAndFloorAreStoredOnTheirOwn()
    {
        Datos.guardarPersonajes(new Personajes { PersonajesLista = new(), Fondo = "" });

        Datos.guardarFondoEscena("LoadedFondo");
        Datos.guardarPisoEscena("mascara");
        // This later save replaces "LoadedFondo" with the scene's own background but must leave
        // the floor alone.
        Datos.guardarPersonajes(new Personajes { PersonajesLista = new(), Fondo = "fondo_1" });

        var read = Datos.CargarPersonajes()!;
        Assert.Equal(("fondo_1", "mascara"), (read.Fondo, read.Piso));
    }

    [Fact]
    public void ANameWithoutAStoredPositionIsPlacedAtTheOrigin()
    {
        // Three names meet one position: the first "Aiko" takes (5, 6, 0), "Ren" gets the origin,
        // and the repeated "Aiko" is dropped without overwriting the first. The whole load logs
        // one warning.
        Store.SetString("personajesString_escena", new List<string> { "Aiko", "Ren", "Aiko" }.Serialize());
        Store.SetString("personajesVector3_escena", new List<Vector3> { new(5, 6, 0) }.Serialize());

        var read = Datos.CargarPersonajes()!;

        Assert.Equal(["Aiko", "Ren"], read.PersonajesLista!.Keys);
        Assert.Equal(new Vector3(5, 6, 0), read.PersonajesLista["Aiko"]);
        Assert.Equal(default, read.PersonajesLista["Ren"]);
        Assert.Equal("", read.Fondo);
        Assert.Single(Log.Warnings);
    }

    [Fact]
    public void DecorationsAndLabelsComeBackEachOfItsKind()
    {
        Datos.guardarDrags([new ObjetoDragable(200, 0, "extraCompra_0_3"), new ObjetoDragableLetra(10, -20, "TextoDrag", "texto_1", "¡Hola & adiós!")]);
        // Reads the stored list, appends to it and saves again, so the label must survive two
        // round trips.
        Datos.guardarDrags([.. Datos.cargarDraggables()!, new ObjetoDragable(1, 2, "animal_0_0")]);

        var read = Datos.cargarDraggables()!;

        Assert.Equal(["extraCompra_0_3", "TextoDrag", "animal_0_0"], read.Select(d => d.Name));
        Assert.Equal("¡Hola & adiós!", Assert.IsType<ObjetoDragableLetra>(read[1]).Texto);
        Assert.IsNotType<ObjetoDragableLetra>(read[2]);
    }
}
