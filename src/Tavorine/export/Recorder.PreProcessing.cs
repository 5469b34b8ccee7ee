using System.Collections;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Export;

public sealed partial class Recorder
{
    /// <summary>
    /// The horizontal band of a buffered frame that becomes a GIF frame: <see cref="Height"/> rows starting
    /// <see cref="Y"/> rows above the bottom (a real number; the read starts at its whole part).
    /// </summary>
    public readonly record struct CropBand(int Width, int Height, double Y)
    {
        public int ReadRow => (int)Math.Floor(Y);
    }

    /// <summary>
    /// The band kept of a W × H frame: the lower-middle half of the frame, a little taller and lower on a
    /// screen exactly 2048 pixels high.
    /// </summary>
    public static CropBand BandOf(int frameWidth, int frameHeight, int screenHeight)
    {
        bool tall = screenHeight == 2048;
        double k = tall ? 1.2 : 1, f = tall ? 0.15 : 1;
        int half = frameHeight / 2;
        double y = frameHeight - k * half - f * (frameHeight / 10 + 10);
        return new CropBand(frameWidth, RoundEven(k * half), y);
    }

    /// <summary>Reads the buffer back, one frame per rendered frame, then hands the frames to a worker.</summary>
    private IEnumerator PreProcess(string filename)
    {
        string path = Path.Combine(SaveFolder, filename + ".gif");
        int screenHeight = (int)Runtime.Current.Camera.ViewportPixels.Y;
        var frames = new List<GifFrame>(m_Frames.Count);
        while (m_Frames.Count > 0)
        {
            using (var target = m_Frames.Dequeue()) frames.Add(ReadBand(target, screenHeight));
            yield return null;
        }
        State = RecorderState.Paused;
        OnFramesRead?.Invoke(frames);
        OnPreProcessingDone?.Invoke();

        var encoder = new GifEncoder(m_Repeat, m_Quality);
        encoder.SetDelay(RoundEven(m_TimePerFrame * 1000));
        new Worker(encoder, frames, path, OnFileSaved, OnFileSaveProgress, OnFileSaveFailed).Start(WorkerPriority);
    }

    private static GifFrame ReadBand(IFrameTarget target, int screenHeight)
    {
        var band = BandOf(target.Width, target.Height, screenHeight);
        return new GifFrame(band.Width, band.Height, target.ReadPixels(0, band.ReadRow, band.Width, band.Height));
    }
}
