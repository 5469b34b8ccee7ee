using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Export;

public sealed partial class Recorder
{
    /// <summary>
    /// Encodes one GIF file on its own thread with its own encoder. The file is written under a hidden temporary
    /// name and takes its real name only once it is whole, never replacing another: when the name is taken, "-2",
    /// "-3" … is added. The saved report comes after that; a file that could not be written is reported as failed.
    /// </summary>
    public sealed class Worker
    {
        private static int workerId = 1;

        private readonly Thread m_Thread;
        private readonly int m_Id;
        private readonly List<GifFrame> m_Frames;
        private readonly GifEncoder m_Encoder;
        private readonly string m_FilePath;
        private readonly Action<int, string>? m_OnFileSaved;
        private readonly Action<int, float>? m_OnFileSaveProgress;
        private readonly Action<int, string>? m_OnFileSaveFailed;

        public Worker(GifEncoder encoder, List<GifFrame> frames, string filePath, Action<int, string>? onFileSaved,
                      Action<int, float>? onFileSaveProgress, Action<int, string>? onFileSaveFailed)
        {
            m_Id = Interlocked.Increment(ref workerId) - 1;
            m_Encoder = encoder;
            m_Frames = frames;
            m_FilePath = filePath;
            m_OnFileSaved = onFileSaved;
            m_OnFileSaveProgress = onFileSaveProgress;
            m_OnFileSaveFailed = onFileSaveFailed;
            // A foreground thread: closing the window lets the file be finished rather than cut short.
            m_Thread = new Thread(Run) { Name = $"GIF worker {m_Id}", IsBackground = false };
        }

        public void Start(ThreadPriority priority)
        {
            m_Thread.Priority = priority;
            m_Thread.Start();
        }

        private void Run()
        {
            string? written = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(m_FilePath)!);
                written = WholeFile.WriteUnique(m_FilePath, file =>
                {
                    m_Encoder.Start(file);
                    m_Encoder.AddFrames(m_Frames, done => m_OnFileSaveProgress?.Invoke(m_Id, (done - 1) / (float)m_Frames.Count));
                    m_Encoder.Finish();
                });
                Log.Info($"GIF saved: {written}");
                m_OnFileSaved?.Invoke(m_Id, written);
            }
            catch (Exception e)
            {
                // Anything escaping this thread would end the program; the user hears of it instead.
                Log.Warning($"The GIF \"{m_FilePath}\" could not be saved: {e.Message}");
                m_OnFileSaveFailed?.Invoke(m_Id, Reason(e));
            }
        }

        private static string Reason(Exception e) => e switch
        {
            UnauthorizedAccessException => Texts.Get("gif.folderUnwritable"),
            DirectoryNotFoundException => Texts.Get("gif.folderMissing"),
            IOException when WriteProblem.IsDiskFull(e) => Texts.Get("gif.diskFull"),
            IOException => Texts.Get("gif.fileUnwritable"),
            _ => Texts.Get("gif.encodingFailed"),
        };
    }
}
