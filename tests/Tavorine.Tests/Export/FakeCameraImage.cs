using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;

namespace Tavorine.Tests.Export;

/// <summary>
/// A camera image for headless recording tests. Each "drawn" frame is a solid grey whose level is the frame's
/// number, so a GIF frame tells which camera frame it came from. Targets remember how they were read and
/// whether they were freed.
/// </summary>
internal sealed class FakeCameraImage : ICameraImage
{
    private int frameNumber;

    public event Action? Rendered;

    public (int Width, int Height) Size { get; set; } = (1080, 1920);
    public List<Target> Created { get; } = [];
    public int Live => Created.Count(t => !t.Disposed);

    public IFrameTarget? CreateTarget(int width, int height)
    {
        var target = new Target(this, width, height);
        Created.Add(target);
        return target;
    }

    /// <summary>One window frame: the frame's steps, the camera image drawn and announced, then the end of the frame.</summary>
    public void Frame(Runtime runtime, float seconds = 1f / 60f)
    {
        runtime.Step(seconds);
        frameNumber++;
        Rendered?.Invoke();
        runtime.EndFrame();
    }

    public void Advance(Runtime runtime, float seconds)
    {
        for (float t = 0; t < seconds - 1e-5f; t += 1f / 60f) Frame(runtime);
    }

    internal sealed class Target(FakeCameraImage camera, int width, int height) : IFrameTarget
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Copies { get; private set; }
        public int HeldFrame { get; private set; } = -1;
        public bool Disposed { get; private set; }
        public List<(int X, int Y, int Width, int Height)> Reads { get; } = [];

        public void CopyCameraImage()
        {
            ObjectDisposedException.ThrowIf(Disposed, this);
            Copies++;
            HeldFrame = camera.frameNumber;
        }

        public uint[] ReadPixels(int x, int y, int width, int height)
        {
            ObjectDisposedException.ThrowIf(Disposed, this);
            Reads.Add((x, y, width, height));
            uint level = (uint)(HeldFrame * 5 % 256);
            return Enumerable.Repeat(0xFF000000u | level | level << 8 | level << 16, width * height).ToArray();
        }

        public void Dispose() => Disposed = true;
    }
}
