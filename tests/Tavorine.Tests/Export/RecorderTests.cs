/*
 * Drives the GIF recorder through its states: recording into a ring of camera targets,
 * pre-processing, which reads those targets back, and the worker thread that writes the file.
 * RecordingRig supplies a headless engine, a fake camera that logs copies and reads, and the
 * record control whose status text is checked. Nothing advances unless the test runs frames, so a
 * test can inspect the state between two of them. Wait for the worker before the rig is disposed,
 * since the save folder lies in the engine's data directory.
 */
using Tavorine.Export;
using Record = Tavorine.Export.Record;

namespace Tavorine.Tests.Export;

public sealed class RecorderTests
{
    /// <summary>
    /// Shrinks the frames and the buffer to keep tests quick: a buffer size of 1 holds 15 frames,
    /// against 45 by default.
    /// </summary>
    private static void Small(Recorder r)
    {
        r.m_Width = 48;
        r.m_BufferSize = 1;
    }

    [Fact]
    public void Defaults_on_a_1080x1920_canvas_keep_45_frames_and_write_320x284_bands_from_row_219_every_67ms()
    {
        using var rig = new RecordingRig();
        // 320 wide at the canvas's 9:16 shape gives 320 * 16 / 9 = 568.9, rounded to 569.
        Assert.Equal(569, rig.Recorder.m_Height);
        Assert.Equal(45, rig.Recorder.MaxFrameCount);
        // Four bytes per pixel for the full 569 rows, although only a band of 284 rows is read
        // back and written.
        Assert.Equal(45L * 320 * 569 * 4, rig.Recorder.EstimatedMemoryUse);

        rig.RecordAndWait();

        Assert.Equal(Record.SavedText, rig.Status.Content);
        var file = Assert.Single(rig.Files);
        Assert.Equal(file, rig.Record.LastSavedFile);
        var gif = GifFile.Parse(File.ReadAllBytes(file));
        Assert.Equal((320, 284), (gif.Width, gif.Height));
        Assert.Equal(45, gif.Images.Count);
        Assert.All(gif.Images, image => Assert.Equal(7, image.DelayHundredths)); // 67 ms, in hundredths
        Assert.Equal(0, gif.LoopCount);
        Assert.All(rig.Camera.Created, t => Assert.Equal([(0, 219, 320, 284)], t.Reads));
    }

    [Fact]
    public void The_status_counts_the_seconds_then_shows_the_progress_and_the_saved_message()
    {
        using var rig = new RecordingRig(Small);
        // A small GIF can be written between two frames: the worker goes on only once a frame has shown its progress.
        var report = rig.Recorder.OnFileSaveProgress;
        // The recorder's own handler has to be called first, as it leads to the percentage this
        // waits for. The wait can end only because RecordAndWait goes on running frames on the
        // test's thread while the worker is held here.
        rig.Recorder.OnFileSaveProgress = (id, percent) =>
        {
            report?.Invoke(id, percent);
            Assert.True(SpinWait.SpinUntil(() => rig.Status.Content.EndsWith('%'), TimeSpan.FromSeconds(60)), "no frame showed the progress");
        };
        rig.RecordAndWait();

        // StatusSeen folds repeats, so each second of the countdown appears once however many
        // frames showed it.
        Assert.Equal(["0", "1", "2", "3", "4"], rig.StatusSeen.Take(5));
        var progress = rig.StatusSeen.Skip(5).SkipLast(1).ToList();
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.Matches(@"^\d+\.\d\d%$", p));
        Assert.Equal(Record.SavedText, rig.StatusSeen[^1]);
    }

    [Theory]
    [InlineData(569, 1920, 284, 219.0)]
    [InlineData(200, 1920, 100, 70.0)]
    [InlineData(200, 2048, 120, 75.5)] // a screen exactly 2048 high keeps a taller band, lower down
    [InlineData(569, 2400, 284, 219.0)]
    public void The_band_kept_of_each_frame(int frameHeight, int screenHeight, int height, double y) =>
        Assert.Equal(new Recorder.CropBand(320, height, y), Recorder.BandOf(320, frameHeight, screenHeight));

    [Fact]
    public void A_screen_exactly_2048_high_reads_its_band_from_row_75()
    {
        // With the automatic aspect off, the height stays at 200, which selects the 120 row band
        // at 75.5; the read then starts at whole row 75.
        using var rig = new RecordingRig(r => { r.m_AutoAspect = false; r.m_BufferSize = 0.5f; }, screenHeight: 2048);
        Assert.Equal(200, rig.Recorder.m_Height);
        rig.RecordAndWait();

        var gif = GifFile.Parse(File.ReadAllBytes(Assert.Single(rig.Files)));
        Assert.Equal((320, 120), (gif.Width, gif.Height));
        Assert.All(rig.Camera.Created, t => Assert.Equal([(0, 75, 320, 120)], t.Reads));
    }

    [Fact]
    public void The_buffer_recycles_its_targets_and_reads_none_back_while_recording()
    {
        using var rig = new RecordingRig(r => r.m_Width = 32);
        rig.Recorder.Record();
        // Four seconds are 240 frames; with a capture every fourth frame that makes 60 copies into
        // 45 targets.
        rig.Frames(4);

        Assert.Equal(45, rig.Camera.Created.Count);
        Assert.Equal(45, rig.Recorder.BufferedFrameCount);
        Assert.Equal(60, rig.Camera.Created.Sum(t => t.Copies));
        Assert.All(rig.Camera.Created, t => Assert.Empty(t.Reads));
        // The first fifteen captures (one every fourth frame) have been overwritten by the latest ones.
        Assert.Equal(45, rig.Camera.Created.Select(t => t.HeldFrame).Distinct().Count());
        Assert.True(rig.Camera.Created.Min(t => t.HeldFrame) > 56);

        // Once paused, another second of frames must add no copy, and the total stays at 60.
        rig.Recorder.Pause();
        rig.Frames(1);
        Assert.Equal(60, rig.Camera.Created.Sum(t => t.Copies));

        rig.Recorder.FlushMemory();
        Assert.Equal(0, rig.Camera.Live);
    }

    [Fact]
    public void Saving_reads_one_frame_per_rendered_frame_oldest_first_and_frees_the_targets()
    {
        using var rig = new RecordingRig(Small);
        rig.Recorder.Record();
        rig.Frames(2);
        // The order is taken before Save, while the targets still hold their captures. Two seconds
        // give 30 captures for 15 targets, so each one has been reused and its age must come from
        // HeldFrame.
        var order = rig.Camera.Created.OrderBy(t => t.HeldFrame).ToList();
        rig.Recorder.Save();

        // Save itself reads the first target, so one read is expected before any further frame
        // runs. Each pass then runs exactly one frame of 1/60 s, which reads and frees the next
        // oldest target.
        for (int i = 1; i <= order.Count; i++)
        {
            Assert.Equal(RecorderState.PreProcessing, rig.Recorder.State);
            Assert.Equal(i, order.Count(t => t.Reads.Count > 0));
            Assert.All(order.Take(i), t => Assert.True(t.Disposed));
            rig.Frames(1f / 60);
        }
        // The recorder is already paused once the last target is read, while the file may still be
        // being written.
        Assert.Equal(RecorderState.Paused, rig.Recorder.State);
        Assert.Equal(0, rig.Camera.Live);
        rig.FramesUntil(() => !rig.Record.IsBusy); // the worker's file, before the folder goes
    }

    [Fact]
    public void Pressing_record_during_pre_processing_warns_and_starts_no_second_file()
    {
        using var rig = new RecordingRig(Small);
        rig.Record.empezaraCapturar();
        // Stops at the first frame in which pre-processing is seen, so that the second press falls
        // inside it.
        rig.FramesUntil(() => rig.Recorder.State == RecorderState.PreProcessing);

        rig.Record.empezaraCapturar();
        Assert.Contains("Attempting to resume recording during the pre-processing step.", rig.Engine.Log.Warnings);
        // Lets the second press run out its four seconds; its save then finds an empty buffer and
        // logs the warning checked below.
        rig.Frames(4.2f);
        rig.FramesUntil(() => !rig.Record.IsBusy);

        Assert.Contains("Nothing to save. Maybe you forgot to start the recorder ?", rig.Engine.Log.Warnings);
        Assert.Single(rig.Files);
    }

    [Fact]
    public void Saving_with_an_empty_buffer_or_during_pre_processing_writes_nothing()
    {
        using var rig = new RecordingRig(Small);
        rig.Recorder.Save();
        Assert.Contains("Nothing to save. Maybe you forgot to start the recorder ?", rig.Engine.Log.Warnings);
        Assert.Equal(RecorderState.Paused, rig.Recorder.State);

        rig.Recorder.Record();
        rig.Frames(1);
        rig.Recorder.Save();
        // No frame runs between these calls, so pre-processing cannot finish and both the second
        // Save and Pause must be refused.
        rig.Recorder.Save();
        rig.Recorder.Pause();
        Assert.Contains("Attempting to save during the pre-processing step.", rig.Engine.Log.Warnings);
        Assert.Contains(rig.Engine.Log.Warnings, w => w.StartsWith("Attempting to pause recording during the pre-processing step.", StringComparison.Ordinal));
        Assert.Equal(RecorderState.PreProcessing, rig.Recorder.State);
    }

    /// <summary>
    /// A repeat of -1 expects a file with no loop count at all, while 0 is GIF's way of saying loop
    /// for ever.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void The_repeat_setting_is_the_files_loop_count(int repeat, int? loopCount)
    {
        using var rig = new RecordingRig(r => { Small(r); r.m_Repeat = repeat; });
        rig.RecordAndWait();
        Assert.Equal(loopCount, GifFile.Parse(File.ReadAllBytes(Assert.Single(rig.Files))).LoopCount);
    }

    [Fact]
    public void Two_recordings_saved_in_the_same_second_keep_both_files()
    {
        using var rig = new RecordingRig(Small);
        // File names go down to the second, so a frozen clock makes both recordings ask for the
        // same name.
        rig.Engine.Runtime.Time.LocalNow = () => new DateTime(2026, 12, 24, 9, 5, 7);
        rig.RecordAndWait();
        rig.RecordAndWait();

        // Files is sorted by name, not by age, which puts the later file with its -2 suffix first.
        Assert.Equal(["GifCapture-20261224090507-2.gif", "GifCapture-20261224090507.gif"], rig.Files.Select(Path.GetFileName));
        Assert.All(rig.Files, f => Assert.Equal(15, GifFile.Parse(File.ReadAllBytes(f)).Images.Count));
        Assert.EndsWith("-2.gif", rig.Record.LastSavedFile);
    }

    [Fact]
    public void The_gif_folder_is_made_by_the_first_save_not_by_opening_a_screen()
    {
        using var rig = new RecordingRig(Small);
        // Half a second of frames lets the components start; the folder must still be absent
        // afterwards.
        rig.Frames(0.5f);
        Assert.False(Directory.Exists(rig.Folder));

        rig.RecordAndWait();
        Assert.Single(rig.Files);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_the_next_recording_works()
    {
        using var rig = new RecordingRig(Small);
        // A plain file occupies the folder's path, so the folder cannot be created and the save
        // fails.
        string blocked = Path.Combine(rig.Engine.DataDir, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        rig.Recorder.SaveFolder = blocked;

        rig.RecordAndWait();
        // Only the start of the message is compared, which leaves room for details after it.
        Assert.StartsWith(Record.NotSavedText, rig.Status.Content);
        Assert.Equal(RecorderState.Paused, rig.Recorder.State);
        Assert.Null(rig.Record.LastSavedFile);

        // The same recorder is used again, to show that the failure left nothing behind that
        // blocks the next save.
        rig.Recorder.SaveFolder = rig.Folder;
        rig.RecordAndWait();
        Assert.Equal(Record.SavedText, rig.Status.Content);
        Assert.Single(rig.Files);
    }
}
