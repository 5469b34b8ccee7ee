namespace Tavorine.Export;

/// <summary>What the recorder is doing: keeping frames, resting, or turning its buffer into GIF frames.</summary>
public enum RecorderState
{
    Recording = 0,
    Paused = 1,
    PreProcessing = 2,
}
