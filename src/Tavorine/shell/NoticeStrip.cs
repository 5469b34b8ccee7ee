using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Shell;

/// <summary>
/// The strip at the top of every screen for what the user must know whatever they are doing: that changes cannot
/// be kept (the save file is locked, read-only, on a full disk) and why, or that a limit was reached. It stays
/// until closed and comes back with the next message. <see cref="Show"/> may be called from any thread; the strip
/// changes on the next frame.
/// </summary>
public sealed class NoticeStrip : Component
{
    public const string ObjectName = "NoticeStrip";
    public const string CloseButtonName = "btnCloseNotice";

    /// <summary>How a message about the store begins.</summary>
    public static string StoreLead => Texts.Get("notice.storeLead");

    private SceneObject strip = null!;
    private Text message = null!;
    private string? pending;

    /// <summary>What the strip says now, or null while it is closed.</summary>
    public string? Shown => strip.ActiveSelf ? message.Content : null;

    /// <summary>Adds the strip, closed, to the part of the world that outlives screens.</summary>
    public static NoticeStrip AddTo(Runtime runtime)
    {
        var holder = new SceneObject(ObjectName, runtime.SurvivingRoot) { Size = new(Canvas.Width, Canvas.Height) };
        var notice = holder.AddComponent<NoticeStrip>();
        notice.Build(holder);
        return notice;
    }

    public void Show(string text) => Interlocked.Exchange(ref pending, text);

    /// <summary>Says that changes cannot be kept, and why.</summary>
    public void ShowStoreProblem(string reason) => Show($"{StoreLead} {reason}");

    protected override void Update()
    {
        if (Interlocked.Exchange(ref pending, null) is not { } text) return;
        message.Content = text;
        strip.SetActive(true);
        Runtime.Current.RequestRedraw();
    }

    private void Build(SceneObject holder)
    {
        // Below the top bar's two rows and between the tool columns, so no button it could be needed for is covered.
        const float Width = 760, Height = 230, Top = Canvas.Height / 2 - 345;
        var panel = Ui.Sliced(holder, "Strip", InterfacePictures.Panel, 0, Top - Height / 2, Width, Height, Theme.Cream);
        strip = panel.SceneObject;
        message = Ui.Label(strip, "Message", "", -50, 0, Width - 180, Height - 40, Theme.SmallSize, Theme.Ink, align: TextAlign.Left);
        Ui.Button(strip, CloseButtonName, InterfacePictures.RoundButton, Width / 2 - 80, 0, 100, 100,
                  () => strip.SetActive(false), InterfacePictures.IconClose);
        strip.SetActive(false);
    }
}
