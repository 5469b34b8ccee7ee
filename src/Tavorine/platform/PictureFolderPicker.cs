using System.Collections.Concurrent;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Platform;

/// <summary>
/// The desktop's gallery: an in-app panel showing the PNG and JPEG pictures of a folder as thumbnails, with the
/// folder's subfolders and its parent to browse elsewhere, and a field to type any folder. Thumbnails are
/// made on a worker thread and appear as they are ready.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component: its thumbnail loading is cancelled when the panel closes or the component is destroyed.")]
public sealed class PictureFolderPicker : Component, IGalleryPicker
{
    public const int ThumbnailSize = 240;
    public const int MaxEntries = 400;
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    public SceneObject? panel;
    public Text? titleText;
    public Text? notice;
    public TextInput? folderPath;
    public SceneObject? tileList;
    public Template? tileTemplate;
    public Sprite? folderIcon;
    public Sprite? upIcon;
    public Sprite? brokenIcon;

    /// <summary>What a picture's tile shows until its thumbnail is ready.</summary>
    public Sprite? placeholder;
    public string startFolder = "";

    /// <summary>What a picture file dropped on the window does while the picker is closed.</summary>
    public Action<string>? droppedWhileClosed;

    private Action<string?>? answer;
    private string shownFolder = "";
    private int generation;
    private CancellationTokenSource? loading;
    private readonly ConcurrentQueue<(int Generation, Image Target, Picture? Thumbnail)> ready = new();
    private readonly List<Picture> thumbnails = new();

    /// <summary>The shown folder's pictures whose names are not UTF-8, by the path their tiles answer with.</summary>
    private Dictionary<string, OddlyNamedFiles.Entry> oddlyNamed = new(StringComparer.Ordinal);

    /// <summary>The oddly named picture last picked, kept open while its answer reads it.</summary>
    private OddlyNamedFiles.OpenedFile? pickedOddly;

    public bool IsOpen => panel?.ActiveSelf == true;

    protected override void Awake() => DroppedFiles.Dropped += OnFileDropped;

    /// <summary>
    /// A picture file dropped on the window answers the open picker, or else does what a pick would; other files
    /// (a character file) are left to whoever takes them.
    /// </summary>
    private void OnFileDropped(string path)
    {
        if (!IsPicture(path)) return;
        if (IsOpen) Answer(path);
        else droppedWhileClosed?.Invoke(path);
    }

    /// <summary>The folder the picker shows.</summary>
    public string Folder => shownFolder;

    public void PickImage(string title, string mimeType, Action<string?> answer)
    {
        pickedOddly?.Dispose();
        pickedOddly = null;
        this.answer = answer;
        if (titleText != null) titleText.Content = title;
        panel?.SetActive(true);
        Open(shownFolder.Length > 0 && Directory.Exists(shownFolder) ? shownFolder : startFolder);
    }

    /// <summary>Closes the picker and answers with <paramref name="path"/> (null: cancelled).</summary>
    public void Answer(string? path)
    {
        if (path != null && oddlyNamed.TryGetValue(path, out var odd)) path = OpenOddlyNamed(odd);
        panel?.SetActive(false);
        ClearTiles();
        var a = answer;
        answer = null;
        a?.Invoke(path);
    }

    public void Cancel() => Answer(null);

    /// <summary>Shows the contents of a folder; one that cannot be read leaves the current one and says why.</summary>
    public void Open(string folder)
    {
        string full;
        string[] folders, pictures;
        try
        {
            full = Path.GetFullPath(folder.Trim());
            folders = Directory.EnumerateDirectories(full).Where(d => !Path.GetFileName(d).StartsWith('.'))
                               .Order(StringComparer.CurrentCultureIgnoreCase).Take(MaxEntries).ToArray();
            // A name that is not UTF-8 is listed with a stand-in character and opens nothing: it is listed again by its bytes.
            oddlyNamed = OddlyNamedFiles.In(full).Where(e => IsPicture(e.ShownName)).Take(MaxEntries)
                .ToDictionary(e => Path.Combine(full, e.ShownName), StringComparer.Ordinal);
            pictures = Directory.EnumerateFiles(full).Where(p => IsPicture(p) && !p.Contains('\uFFFD', StringComparison.Ordinal))
                .Concat(oddlyNamed.Keys).Order(StringComparer.CurrentCultureIgnoreCase).Take(MaxEntries).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ShowNotice(Texts.Format("picker.folderUnreadable", folder, e.Message));
            if (folderPath != null) folderPath.Value = shownFolder;
            return;
        }
        shownFolder = full;
        if (folderPath != null) folderPath.Value = full;
        ClearTiles();
        if (Directory.GetParent(full) is { } parent) Tile("..", upIcon, () => Open(parent.FullName));
        foreach (var d in folders) Tile(Path.GetFileName(d) + "/", folderIcon, () => Open(d));
        var targets = pictures.Select(p => (Path: p, Image: Tile(Path.GetFileName(p), placeholder, () => Answer(p)))).ToList();
        ShowNotice(pictures.Length == 0 ? Texts.Get("picker.empty") : "");
        LoadThumbnails(targets);
    }

    /// <summary>Opens an oddly named picture for the answer; null (with a log line) when it cannot be opened.</summary>
    private string? OpenOddlyNamed(OddlyNamedFiles.Entry entry)
    {
        try
        {
            pickedOddly?.Dispose();
            pickedOddly = OddlyNamedFiles.Open(entry);
            return pickedOddly.Path;
        }
        catch (IOException e)
        {
            Log.Warning($"the picture \"{entry.ShownName}\" cannot be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>A picture's thumbnail, an oddly named one opened by its bytes for the while.</summary>
    private static Picture? Thumbnail(string path, Dictionary<string, OddlyNamedFiles.Entry> odd)
    {
        if (!odd.TryGetValue(path, out var entry)) return ScaledPictureLoader.Load(path, ThumbnailSize, "miniatura").Picture;
        try
        {
            using var opened = OddlyNamedFiles.Open(entry);
            return ScaledPictureLoader.Load(opened.Path, ThumbnailSize, "miniatura").Picture;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool IsPicture(string path) => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    private void ShowNotice(string text)
    {
        if (notice != null) notice.Content = text;
    }

    private Image? Tile(string name, Sprite? icon, Action onTap)
    {
        if (tileList == null || tileTemplate == null) return null;
        var tile = tileTemplate.Instantiate(tileList);
        tile.Name = name;
        if (tile.GetComponentInChildren<Text>(includeHidden: true) is { } label) label.Content = name;
        tile.GetComponent<Button>()?.Actions.AddListener(onTap);
        var image = tile.Children.Select(c => c.GetComponent<Image>()).FirstOrDefault(i => i != null);
        if (image != null) image.Sprite = icon;
        return image;
    }

    private void LoadThumbnails(List<(string Path, Image? Image)> targets)
    {
        loading?.Cancel();
        loading = new CancellationTokenSource();
        var token = loading.Token;
        int mine = ++generation;
        var odd = oddlyNamed;
        Task.Run(() =>
        {
            foreach (var (path, image) in targets)
            {
                if (token.IsCancellationRequested) return;
                if (image == null) continue;
                var thumb = Thumbnail(path, odd);
                ready.Enqueue((mine, image, thumb));
            }
        }, token);
    }

    protected override void Update()
    {
        bool shown = false;
        while (ready.TryDequeue(out var item))
        {
            if (item.Generation != generation) continue;
            if (item.Thumbnail != null) thumbnails.Add(item.Thumbnail);
            item.Target.Sprite = item.Thumbnail == null ? brokenIcon : new Sprite(item.Thumbnail);
            shown = true;
        }
        if (shown) Runtime.Current.RequestRedraw();
    }

    /// <summary>Removes the tiles and lets the thumbnails' textures go.</summary>
    private void ClearTiles()
    {
        loading?.Cancel();
        generation++;
        foreach (var child in tileList?.Children.ToArray() ?? [])
        {
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        foreach (var t in thumbnails) Runtime.Current.Pictures.Forget(t);
        thumbnails.Clear();
    }

    protected override void OnDestroy()
    {
        pickedOddly?.Dispose();
        DroppedFiles.Dropped -= OnFileDropped;
        loading?.Cancel();
    }
}
