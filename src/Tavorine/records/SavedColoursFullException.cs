namespace Tavorine.Records;

/// <summary>The saved colours already hold <see cref="ManejadorDatos.MaxSavedColours"/>; a new one is not kept.</summary>
public sealed class SavedColoursFullException()
    : Exception($"The colour row holds {ManejadorDatos.MaxSavedColours} colours, as many as it can. Delete one to keep a new colour.");
