using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Storage;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Shell;

/// <summary>
/// The strip at the top of every screen for what the user must know whatever they are doing: that changes cannot
/// be kept (the save file is locked, read-only, on a full disk) and why, or that a limit was reached. It stays
/// until closed and comes back with the next message. <see cref="Show"/> may be called from any thread; the strip
/// changes on the next frame. While a change waits to be written (another program holds the save file, the disk
/// is slow) a small "Saving…" shows at the strip's place, beside any message.
/// </summary>
public sealed class NoticeStrip : Component
{
    public const string ObjectName = "NoticeStrip";
    public const string CloseButtonName = "btnCloseNotice";
    public const string BusyName = "NoticeBusy";

    /// <summary>A write that takes longer than this shows "Saving…"; a quicker one shows nothing, so saves do not flicker.</summary>
    public static readonly TimeSpan BusyAfter = TimeSpan.FromMilliseconds(200);

    /// <summary>How a message about the store begins.</summary>
    public static string StoreLead => Texts.Get("notice.storeLead");

    private SceneObject strip = null!;
    private Text message = null!;
    private string? pending;
    private SceneObject busy = null!;
    private QueuedStore? writes;

    /// <summary>What the strip says now, or null while it is closed.</summary>
    public string? Shown => strip.ActiveSelf ? message.Content : null;

    /// <summary>True while "Saving…" shows.</summary>
    public bool ShowsBusy => busy.ActiveSelf;

    /// <summary>Adds the strip, closed, to the part of the world that outlives screens; "Saving…" follows <paramref name="writes"/>.</summary>
    public static NoticeStrip AddTo(Runtime runtime, QueuedStore? writes = null)
    {
        var holder = new SceneObject(ObjectName, runtime.SurvivingRoot) { Size = new(Canvas.Width, Canvas.Height) };
        var notice = holder.AddComponent<NoticeStrip>();
        notice.writes = writes;
        notice.Build(holder);
        return notice;
    }

    public void Show(string text) => Interlocked.Exchange(ref pending, text);

    /// <summary>Says that changes cannot be kept, and why.</summary>
    public void ShowStoreProblem(string reason) => Show($"{StoreLead} {reason}");

    protected override void Update()
    {
        ShowBusyWhileWriting();
        if (Interlocked.Exchange(ref pending, null) is not { } text) return;
        message.Content = text;
        strip.SetActive(true);
        PlaceBusy();
        Runtime.Current.RequestRedraw();
    }

    private void ShowBusyWhileWriting()
    {
        bool writing = writes?.OldestWaiting >= BusyAfter;
        if (writing == busy.ActiveSelf) return;
        PlaceBusy();
        busy.SetActive(writing);
        Runtime.Current.RequestRedraw();
    }

    /// <summary>At the top of the strip's place, or under the strip while it shows a message.</summary>
    private void PlaceBusy() => busy.LocalPosition = new(0, strip.ActiveSelf ? StripTop - StripHeight - BusyHeight / 2 - 10 : StripTop - BusyHeight / 2, 0);

    // Below the top bar's two rows and between the tool columns, so no button it could be needed for is covered.
    private const float StripWidth = 760, StripHeight = 230, StripTop = Canvas.Height / 2 - 345, BusyWidth = 300, BusyHeight = 80;

    private void Build(SceneObject holder)
    {
        const float Width = StripWidth, Height = StripHeight, Top = StripTop;
        var panel = Ui.Sliced(holder, "Strip", InterfacePictures.Panel, 0, Top - Height / 2, Width, Height, Theme.Cream);
        strip = panel.SceneObject;
        message = Ui.Label(strip, "Message", "", -50, 0, Width - 180, Height - 40, Theme.SmallSize, Theme.Ink, align: TextAlign.Left);
        Ui.Button(strip, CloseButtonName, InterfacePictures.RoundButton, Width / 2 - 80, 0, 100, 100,
                  () => strip.SetActive(false), InterfacePictures.IconClose);
        strip.SetActive(false);
        var pill = Ui.Sliced(holder, BusyName, InterfacePictures.Panel, 0, Top - BusyHeight / 2, BusyWidth, BusyHeight, Theme.PinkSoft, edgeScale: 0.5f, touchable: false);
        busy = pill.SceneObject;
        Ui.Label(busy, "Text", Texts.Get("notice.saving"), 0, 0, BusyWidth - 40, BusyHeight - 16, Theme.SmallSize, Theme.Ink, bold: true);
        busy.SetActive(false);
    }
}
