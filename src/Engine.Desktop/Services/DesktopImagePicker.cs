/*
 * Shows a paged overlay of picture files and hands the chosen path, or null, to a callback.
 * PickImage answers any pick still open, lists the files once and builds a nested Overlay from
 * that list. Tile clicks, the Cancel button, and the drops and Escape key that Watcher passes to
 * Watch on each update all end in Overlay.Answer, which runs its body only once per overlay.
 * Answer clears the picker's reference, frees the page's textures and destroys the nodes before it
 * calls back.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The desktop's gallery: an overlay listing the pictures (PNG, JPEG) of the game's pictures folder and the
/// user's pictures folder above it, newest first, a page of twelve at a time. A click picks one; a picture file
/// dropped on the window while it shows is picked as well; Cancel or Escape answers with none. One pick at a
/// time: a new request answers the open one with none.
/// </summary>
public sealed class DesktopImagePicker : IImagePicker
{
    public const int PageSize = 12;
    /// <summary>
    /// Kept in lower case because IsPicture lowers a file's extension before looking it up, so
    /// "A.PNG" matches ".png".
    /// </summary>
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    /// <summary>
    /// Asked again at each pick rather than stored, so the overlay is built in the world that is
    /// current at that moment.
    /// </summary>
    private readonly Func<World?> _world;
    private readonly Func<IEnumerable<string>> _folders;
    /// <summary>
    /// The pick waiting for an answer, or null. PickImage sets it and Closed clears it; OverlayRoot
    /// and Offered only read through it.
    /// </summary>
    private Overlay? _open;

    /// <param name="folders">Where to look, first folder first; the pictures folder and its parent by default.</param>
    public DesktopImagePicker(Func<World?>? world = null, Func<IEnumerable<string>>? folders = null)
    {
        _world = world ?? (() => World.Current);
        _folders = folders ?? DefaultFolders;
    }

    /// <summary>The overlay's root while a pick is open.</summary>
    public Node? OverlayRoot => _open?.Root;

    /// <summary>The files the open pick offers, newest first.</summary>
    public IReadOnlyList<string> Offered => _open?.Files ?? [];

    public void PickImage(string title, string mimeType, Action<string?> onPicked)
    {
        // Checked before anything changes, so a null callback throws and leaves the open pick as
        // it was.
        ArgumentNullException.ThrowIfNull(onPicked);
        // The earlier caller gets its null here, before the new overlay exists, so no caller is
        // left waiting when its pick is replaced.
        _open?.Answer(null);
        var world = _world();
        if (world == null)
        {
            Log.Warning("no world to show the picture list in; the pick is cancelled");
            // The callback still runs without a world, so callers can rely on an answer.
            onPicked(null);
            return;
        }
        _open = new Overlay(this, world, title, ListPictures(_folders()), onPicked);
    }

    /// <summary>Picture files in the folders, newest first; unreadable folders are skipped.</summary>
    public static List<string> ListPictures(IEnumerable<string> folders)
    {
        var found = new List<(string Path, DateTime Time)>();
        // Compares full paths exactly, case included, so a folder given twice lists each of its
        // files once.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            // The try sits inside the loop: a folder that fails is logged, pictures already found
            // in it stay listed, and the next folder is still read.
            try
            {
                if (!Directory.Exists(folder)) continue;
                foreach (var f in Directory.EnumerateFiles(folder))
                    if (IsPicture(f) && seen.Add(Path.GetFullPath(f))) found.Add((f, File.GetLastWriteTimeUtc(f)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"pictures in '{folder}' could not be listed: {e.Message}");
            }
        }
        // Equal write times fall back to ordinal path order, so files copied together keep the
        // same places from one listing to the next.
        return found.OrderByDescending(f => f.Time).ThenBy(f => f.Path, StringComparer.Ordinal).Select(f => f.Path).ToList();
    }

    /// <summary>A PNG or JPEG file by its name and header.</summary>
    public static bool IsPicture(string path) =>
        Extensions.Contains(Path.GetExtension(path).ToLowerInvariant()) && File.Exists(path) && ImageHeader.TryReadFile(path, out _);

    private static IEnumerable<string> DefaultFolders()
    {
        // The trailing separator must go first: GetDirectoryName turns "/a/b/" into "/a/b", the
        // same folder, but "/a/b" into "/a". A root folder has no parent, and then only the folder
        // itself is returned.
        var folder = PlatformServices.PicturesFolder.Path;
        yield return folder;
        if (Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder)) is { Length: > 0 } parent) yield return parent;
    }

    private void Closed(Overlay overlay)
    {
        // Clears the field only for the overlay it holds, so another overlay closing cannot drop
        // the current pick.
        if (_open == overlay) _open = null;
    }

    /// <summary>The overlay's nodes and its answer.</summary>
    private sealed class Overlay
    {
        private readonly DesktopImagePicker _owner;
        private readonly Action<string?> _onPicked;
        private readonly Node _grid;
        private readonly Text _pageLabel;
        /// <summary>
        /// Textures of the page on show, at most PageSize of them. The overlay owns them and must
        /// release them itself when the page changes or the pick ends.
        /// </summary>
        private readonly List<Texture> _thumbnails = new();
        private int _page;
        /// <summary>
        /// Set on the first answer and never reset; it keeps the callback from running twice.
        /// </summary>
        private bool _answered;

        public Overlay(DesktopImagePicker owner, World world, string title, List<string> files, Action<string?> onPicked)
        {
            _owner = owner;
            _onPicked = onPicked;
            Files = files;
            Root = world.CreateRoot("ImagePicker");
            var canvas = Root.AddComponent<Canvas>();
            canvas.SortingOrder = 30000;
            Root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
            // Links the overlay to the frame loop; without it neither dropped files nor Escape
            // would be noticed.
            Root.AddComponent<Watcher>().Overlay = this;

            var dim = Child(Root, "Dim");
            dim.Stretch();
            dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);

            var panel = Child(Root, "Panel", new Vector2(1240, 900));
            panel.AddComponent<Image>().Color = new Color(1, 0.96f, 0.97f);
            Label(panel, "Title", string.IsNullOrWhiteSpace(title) ? "Pictures" : title, 44, new Vector2(0, 400), new Vector2(1100, 60));
            Label(panel, "Hint", "Click a picture, or drop one on the window", 26, new Vector2(0, 345), new Vector2(1100, 40));
            if (files.Count == 0)
                Label(panel, "Empty", "No pictures in " + string.Join(" or ", owner._folders()), 28, Vector2.Zero, new Vector2(1100, 200));
            _grid = Child(panel, "Grid", new Vector2(1160, 620));
            _grid.AnchoredPosition = new Vector2(0, 10);

            // The page number is read at click time, and ShowPage clamps it, so pressing Previous
            // on the first page just redraws that page.
            Button(panel, "Previous", "◀", new Vector2(-480, -390), new Vector2(120, 70), () => ShowPage(_page - 1));
            Button(panel, "Next", "▶", new Vector2(-340, -390), new Vector2(120, 70), () => ShowPage(_page + 1));
            _pageLabel = Label(panel, "Page", "", 26, new Vector2(-60, -390), new Vector2(300, 60));
            Button(panel, "Cancel", "Cancel", new Vector2(450, -390), new Vector2(220, 70), () => Answer(null));
            ShowPage(0);
        }

        public Node Root { get; }
        public List<string> Files { get; }

        public void Answer(string? path)
        {
            if (_answered) return;
            // Set before any other step, so a second answer arriving during the teardown or from
            // inside the callback returns at once.
            _answered = true;
            _owner.Closed(this);
            ReleaseThumbnails();
            Node.Destroy(Root);
            // Called last, when the picker no longer holds this overlay, so the callback may
            // itself call PickImage and open a new one. An exception from it is logged and does
            // not reach the click or update that led here.
            try { _onPicked(path); }
            catch (Exception e) { Log.Exception(e, "picture pick answer"); }
        }

        private void ShowPage(int page)
        {
            // Rounds up, with at least one page for an empty list: 25 files give (25 + 11) / 12 =
            // 3 pages, and the last shows only index 24.
            var pages = Math.Max(1, (Files.Count + PageSize - 1) / PageSize);
            _page = Math.Clamp(page, 0, pages - 1);
            // Loops over a copy, since destroying nodes may change the list of children being
            // walked.
            foreach (var child in _grid.Children.ToArray()) Node.Destroy(child);
            ReleaseThumbnails();
            _pageLabel.Value = Files.Count == 0 ? "" : $"{_page + 1} / {pages}";
            for (var i = 0; i < PageSize; i++)
            {
                var index = _page * PageSize + i;
                if (index >= Files.Count) break;
                // Declared inside the loop so that each tile's click handler captures its own
                // path.
                var path = Files[index];
                var tile = Child(_grid, "Picture" + i, new Vector2(270, 290));
                // Four tiles to a row, counted from the top left; the integer division gives the
                // row. Tile 5 is column 1, row 1, at (-145, -140).
                tile.AnchoredPosition = new Vector2(-435 + i % 4 * 290, 160 - i / 4 * 300);
                tile.AddComponent<Image>().Color = new Color(0.93f, 0.85f, 0.9f);
                tile.AddComponent<Button>().OnClick.AddListener(() => Answer(path));
                // A file that yields no texture still gets its tile and name, and can still be
                // picked.
                if (Texture.FromFile(path) is { } texture)
                {
                    _thumbnails.Add(texture);
                    var thumb = Child(tile, "Thumb", new Vector2(250, 230));
                    thumb.AnchoredPosition = new Vector2(0, 20);
                    var image = thumb.AddComponent<Image>();
                    image.Sprite = new Sprite(texture.Name, texture);
                    image.PreserveAspect = true;
                    // The thumbnail lies over the tile, so it must not catch the click meant for
                    // the tile's button; the name label below is set the same way.
                    image.RaycastTarget = false;
                }
                var name = Label(tile, "Name", Path.GetFileName(path), 20, new Vector2(0, -122), new Vector2(260, 36));
                name.RaycastTarget = false;
            }
        }

        // Thumbnails are full pictures on the GPU: let them go with their page.
        private void ReleaseThumbnails()
        {
            foreach (var t in _thumbnails) t.Release();
            _thumbnails.Clear();
        }

        /// <summary>Picks a dropped picture file; Escape cancels.</summary>
        public void Watch(InputState input)
        {
            // The first dropped file that passes IsPicture wins and other files are passed over.
            // Drops are looked at before Escape, so a drop in the same frame beats a cancel.
            foreach (var path in input.DroppedFiles)
                if (IsPicture(path))
                {
                    Answer(Path.GetFullPath(path));
                    return;
                }
            if (input.GetKeyDown(Key.Escape)) Answer(null);
        }

        private static Node Child(Node parent, string name, Vector2? size = null)
        {
            // Without a size the node keeps its default one, as the dimming layer does, which is
            // stretched instead.
            var n = new Node(name, parent);
            if (size is { } s) n.SizeDelta = s;
            return n;
        }

        private static Text Label(Node parent, string name, string value, int size, Vector2 at, Vector2 box)
        {
            var n = Child(parent, name, box);
            n.AnchoredPosition = at;
            var text = n.AddComponent<Text>();
            text.Value = value;
            text.FontSize = size;
            text.Color = new Color(0.35f, 0.25f, 0.35f);
            text.Alignment = TextAnchor.MiddleCenter;
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            return text;
        }

        private static void Button(Node parent, string name, string label, Vector2 at, Vector2 size, Action onClick)
        {
            var n = Child(parent, name, size);
            n.AnchoredPosition = at;
            n.AddComponent<Image>().Color = new Color(0.96f, 0.6f, 0.76f);
            n.AddComponent<Button>().OnClick.AddListener(onClick);
            var text = Label(n, "Text", label, 30, Vector2.Zero, size);
            text.Color = Color.White;
            text.RaycastTarget = false;
        }
    }

    /// <summary>Looks at each frame's input for the overlay.</summary>
    private sealed class Watcher : Behaviour
    {
        public Overlay? Overlay { get; set; }

        protected override void Update()
        {
            // Does nothing until the overlay has been assigned and the node belongs to a world.
            if (Overlay != null && Node.World is { } world) Overlay.Watch(world.Input);
        }
    }
}
