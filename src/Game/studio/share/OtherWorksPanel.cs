using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The works gallery: four featured player pictures a page with their authors, paged forward and back; a tap on a
/// picture shows it large until the next press anywhere.
/// </summary>
public class OtherWorksPanel : PanelBase
{
    public const string PanelPath = "Panel/OtherWorksPanel";
    public const string ShowMaskPath = "ShowMask";
    public const string ShowImagePath = "ShowMask/Image";
    public const string ClosePath = "Bg/Close";
    public const string NextPagePath = "Bg/AddPage";
    public const string PrevPagePath = "Bg/SubPage";
    public const string WorksPath = "Bg/Works";
    public const string TitlePath = "Bg/Title";
    public const string PageNumPath = "Bg/PageNum";
    public const string CellImagePath = "BorderMask/ImageMask/Image";
    public const string CellTextPath = "BorderMask/Text";

    public const int TitleTextId = 10246;
    public const int CellsPerPage = 4;

    /// <summary>The size of a cell whose picture is cleared.</summary>
    public static readonly Vector2 WorkCellSize = new(561.63f, 320.11f);

    private Node? enlargedMask;
    private Button? closeButton, nextPageButton, prevPageButton;
    private Button[] workButtons = [];
    private Image? enlargedImage;
    private Image?[] workImages = [];
    private Text?[] workTexts = [];
    private Text? titleText, pageNumText;
    private int curPageNum = 1;
    private bool isEnlarged;
    private int enlargedFrame = -1;

    /// <summary>The page shown, counted from 1; a value below 2 is kept as 1.</summary>
    public int CurPageNum
    {
        get => curPageNum;
        set => curPageNum = value < 2 ? 1 : value;
    }

    /// <summary>True while a work is shown large.</summary>
    public bool IsEnlarged => isEnlarged;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void OnShowed()
    {
        base.OnShowed();
        enlargedMask = FindChild(ShowMaskPath);
        enlargedMask?.SetActive(false);
        closeButton = FindChild<Button>(ClosePath);
        nextPageButton = FindChild<Button>(NextPagePath);
        prevPageButton = FindChild<Button>(PrevPagePath);
        enlargedImage = FindChild<Image>(ShowImagePath);
        workButtons = new Button[CellsPerPage];
        workImages = new Image?[CellsPerPage];
        workTexts = new Text?[CellsPerPage];
        var buttons = new List<Button>();
        for (var i = 0; i < CellsPerPage; i++)
        {
            var cell = $"{WorksPath}/{i}";
            workImages[i] = FindChild<Image>($"{cell}/{CellImagePath}");
            workTexts[i] = FindChild<Text>($"{cell}/{CellTextPath}");
            if (FindChild<Button>(cell) is not { } button) continue;
            buttons.Add(button);
            // The cell number is the button's own name, so a moved cell still enlarges its own work.
            var number = int.TryParse(button.Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : i;
            button.OnClick.AddListener(() => Enlarge(number));
        }
        workButtons = [.. buttons];
        nextPageButton?.OnClick.AddListener(NextPage);
        prevPageButton?.OnClick.AddListener(PrevPage);
        closeButton?.OnClick.AddListener(Close);

        titleText = SetLabel(TitlePath, TitleTextId);
        pageNumText = FindChild<Text>(PageNumPath);
        ShowFirstPage();
        ShowPageNum();
        // Right from the start: with four works or fewer there is no next page to offer.
        RefreshNextButton();
    }

    private void ShowFirstPage()
    {
        var rows = MakerCommonData.Instance.PlayerPicShareData;
        for (var i = 0; i < CellsPerPage; i++)
        {
            if (SharePanelNew.WorkPicture(i) is not { } sprite || workImages[i] is not { } image) continue;
            image.Sprite = sprite;
            image.Enabled = true;
            if (workTexts[i] is { } text) text.Value = SharePanelNew.AuthorLine(rows.TryGetValue(i, out var row) ? row.userName : "");
            image.Node.SizeDelta = SharePanelNew.WorkFit(sprite);
        }
    }

    /// <summary>Shows page <paramref name="page"/> (from 1); nothing for a page below 1.</summary>
    public void ShowPage(int page)
    {
        if (page <= 0) return;
        ClearCells();
        var rows = MakerCommonData.Instance.PlayerPicShareData;
        for (var i = 0; i < CellsPerPage; i++)
        {
            var id = (page - 1) * CellsPerPage + i;
            var sprite = SharePanelNew.WorkPicture(id);
            if (workImages[i] is { } image)
            {
                image.Sprite = sprite;
                // An empty cell shows no picture rather than a white box.
                image.Enabled = sprite != null;
                if (sprite != null) image.Node.SizeDelta = SharePanelNew.WorkFit(sprite);
            }
            if (workTexts[i] is { } text) text.Value = SharePanelNew.AuthorLine(rows.TryGetValue(id, out var row) ? row.userName : "");
        }
    }

    private void ClearCells()
    {
        foreach (var image in workImages)
        {
            if (image == null) continue;
            image.Sprite = null;
            image.Enabled = false;
            image.Node.SizeDelta = WorkCellSize;
        }
    }

    public void NextPage()
    {
        var p = CurPageNum + 1;
        CurPageNum = p;
        ShowPage(p);
        ShowPageNum();
        RefreshNextButton();
    }

    public void PrevPage()
    {
        var p = CurPageNum - 1;
        CurPageNum = p;
        ShowPage(p);
        ShowPageNum();
        RefreshNextButton();
    }

    private void ShowPageNum()
    {
        if (pageNumText != null && CurPageNum > 0) pageNumText.Value = CurPageNum.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshNextButton()
    {
        if (nextPageButton == null) return;
        var first = CurPageNum * CellsPerPage;
        nextPageButton.Interactable = Enumerable.Range(first, CellsPerPage).Any(id => SharePanelNew.WorkPicture(id) != null);
    }

    private void Enlarge(int cell)
    {
        if (cell < 0 || cell >= workImages.Length || workImages[cell]?.Sprite is not { } sprite) return;
        if (enlargedImage != null)
        {
            enlargedImage.Sprite = sprite;
            enlargedImage.Enabled = true;
            // Its own width by the screen's height, the picture kept whole inside.
            enlargedImage.PreserveAspect = true;
            enlargedImage.Node.SizeDelta = new Vector2(sprite.Rect.Width, 1080);
        }
        enlargedMask?.SetActive(true);
        isEnlarged = true;
        // A quick click presses and releases in one frame; that press opened the view and must not close it.
        enlargedFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (!isEnlarged || Time.FrameCount == enlargedFrame || Node.World is not { } world || !world.Input.PointerDownThisFrame) return;
        if (enlargedImage != null) enlargedImage.Sprite = null;
        enlargedMask?.SetActive(false);
        isEnlarged = false;
    }

    public override void OnClosed()
    {
        nextPageButton?.OnClick.RemoveAllListeners();
        prevPageButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        foreach (var button in workButtons) button.OnClick.RemoveAllListeners();
        foreach (var image in workImages)
            if (image != null) image.Sprite = null;
        workButtons = [];
        workImages = [];
        workTexts = [];
        base.OnClosed();
    }
}
