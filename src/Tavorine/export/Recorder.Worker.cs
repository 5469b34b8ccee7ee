using Tavorine.Engine.Diagnostics;

namespace Tavorine.Export;

public sealed partial class Recorder
{
    /// <summary>
    /// Encodes one GIF file on its own thread with its own encoder. The file never replaces another: when the
    /// name is taken, "-2", "-3" … is added. The saved report comes after the file is closed; a file that could
    /// not be written is removed and reported as failed.
    /// </summary>
    public sealed class Worker
    {
        private const int MaxNameAttempts = 1000;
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
                using (var file = CreateUnique(m_FilePath, out written))
                {
                    m_Encoder.Start(file);
                    for (int i = 0; i < m_Frames.Count; i++)
                    {
                        m_Encoder.AddFrame(m_Frames[i]);
                        m_OnFileSaveProgress?.Invoke(m_Id, i / (float)m_Frames.Count);
                    }
                    m_Encoder.Finish();
                }
                Log.Info($"GIF saved: {written}");
                m_OnFileSaved?.Invoke(m_Id, written);
            }
            catch (Exception e)
            {
                // Anything escaping this thread would end the program; the user hears of it instead.
                Log.Warning($"The GIF \"{written ?? m_FilePath}\" could not be saved: {e.Message}");
                TryDelete(written);
                m_OnFileSaveFailed?.Invoke(m_Id, Reason(e));
            }
        }

        /// <summary>Creates the file at <paramref name="path"/>, or beside it with a number when that name is taken.</summary>
        internal static FileStream CreateUnique(string path, out string chosen)
        {
            string folder = Path.GetDirectoryName(path)!, name = Path.GetFileNameWithoutExtension(path), extension = Path.GetExtension(path);
            for (int n = 1; n <= MaxNameAttempts; n++)
            {
                chosen = n == 1 ? path : Path.Combine(folder, $"{name}-{n}{extension}");
                try { return new FileStream(chosen, FileMode.CreateNew, FileAccess.Write, FileShare.Read); }
                catch (IOException) when (File.Exists(chosen)) { }
            }
            throw new IOException($"every name like \"{name}{extension}\" is taken in \"{folder}\"");
        }

        private static void TryDelete(string? path)
        {
            if (path == null) return;
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }

        private static string Reason(Exception e) => e switch
        {
            UnauthorizedAccessException => "the folder can't be written",
            DirectoryNotFoundException => "the folder is missing",
            IOException when IsDiskFull(e) => "the disk is full",
            IOException => "the file couldn't be written",
            _ => "something went wrong while encoding",
        };

        private static bool IsDiskFull(Exception e) =>
            (e.HResult & 0xFFFF) is 0x27 or 0x70 || e.Message.Contains("space", StringComparison.OrdinalIgnoreCase);
    }
}
