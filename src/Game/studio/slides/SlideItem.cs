using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One row of the slide panel: five scene cards, an editable title, and download (one tall picture of its cards into
/// the pictures folder), play (the cards as a full-screen show) and share (the tall picture to the share panel).
/// </summary>
public class SlideItem
{
    public const string CardsParentPath = "Scroll View/Viewport/Content";
    public const string DownloadPath = "BtnsParent/BtnDownload";
    public const string PlayPath = "BtnsParent/BtnPlaySlide";
    public const string SharePath = "BtnsParent/BtnShare";
    public const string EditNamePath = "EditNameBtn";
    public const string NamePath = "Name";
    public const string CardTemplatePath = "prefabs/CGItem";
    public const string GrayMaterialPath = "Materials/BtnGrayMat";
    public const string TitleKeyFormat = "SlideTitleText_{0}";
    public const int TitleTextId = 10171, DownloadedTextId = 10121;
    public const int CardsPerRow = 5;

    /// <summary>Captures closer together than this (unscaled seconds) are ignored.</summary>
    public const float CaptureInterval = 2f;

    public const float CaptureScale = 0.75f, CaptureWidth = 370.4f, CaptureTrim = 90f;
    public const float CardSceneScale = 0.21f;
    public const float FadeSeconds = 1f, HoldSeconds = 1f, ToastDelay = 0.5f;

    /// <summary>The show is paused: it stops at the end of the card's hold.</summary>
    public bool IsPauseSlide;

    private readonly Node row;
    private readonly int rowNumber;
    private readonly Node? cardsParent;
    private readonly Button? downloadButton, playButton, shareButton, editNameButton;
    private readonly Image?[] buttonImages;
    private readonly InputField? nameField;
    private readonly Material? grayMaterial;
    private readonly Node? cardTemplate;
    private readonly SlideScreenshotManager? screenshotManager;
    private readonly List<CGItem> cards = new();
    private readonly List<CGItem> playList = new();
    private readonly EventListeners listeners = new();

    private bool isShare;
    private Action? pendingShareAction;
    private Vector2 savedCardSize;
    private Sequence? showSequence;
    private CGItem? shownCard;
    private int playIndex;
    private float lastCaptureTime;
    private bool disposed;

    public SlideItem(Node rowObject, int number)
    {
        row = rowObject;
        rowNumber = number;
        cardsParent = row.Find(CardsParentPath);
        downloadButton = row.Find(DownloadPath)?.GetComponent<Button>();
        playButton = row.Find(PlayPath)?.GetComponent<Button>();
        shareButton = row.Find(SharePath)?.GetComponent<Button>();
        editNameButton = row.Find(EditNamePath)?.GetComponent<Button>();
        buttonImages = [.. new[] { DownloadPath, PlayPath, SharePath }.Select(p => row.Find(p)?.GetComponent<Image>())];
        nameField = row.Find(NamePath)?.GetComponent<InputField>();
        if (nameField != null) nameField.Text = SavedTitle() ?? Tools.GetLanguage(TitleTextId) + "_" + TitleNumber();
        grayMaterial = Resources.Load<Material>(GrayMaterialPath);

        downloadButton?.OnClick.AddListener(OnDownloadClick);
        playButton?.OnClick.AddListener(OnPlayClick);
        shareButton?.OnClick.AddListener(OnShareClick);
        editNameButton?.OnClick.AddListener(() => nameField?.ActivateInputField());
        nameField?.OnEndEdit.AddListener(SaveTitle);

        listeners.Add(EventType.RefreshSlideItemBtnStatus, RefreshButtons);
        listeners.Add(EventType.ShareSlideExportPhoneGallery, ExportLastCapture);
        listeners.Add(EventType.ShareSlidePictureNative, ShareLastCapture);

        cardTemplate = LoaderManager.loader.LoadPrefab(CardTemplatePath);
        screenshotManager = SlideData.Instance.ScreenshotManager;
        CreateCards();
        RefreshButtons();
    }

    /// <summary>The row's number, 1 to 5.</summary>
    public int RowNumber => rowNumber;

    public Node Row => row;

    public IReadOnlyList<CGItem> Cards => cards;

    /// <summary>The cards of the show or capture under way, in card order.</summary>
    public IReadOnlyList<CGItem> PlayList => playList;

    /// <summary>A share waits for the next capture of this row to end.</summary>
    public bool HasPendingShare => pendingShareAction != null;

    /// <summary>The row's show has a sequence (running, paused, or stopped on a held card).</summary>
    public bool HasShow => showSequence != null;

    public CGItem? ShownCard => shownCard;

    /// <summary>The save-store key of the title: "SlideTitleText_" and the row's place among its siblings, from 1.</summary>
    public string TitleKey => string.Format(CultureInfo.InvariantCulture, "SlideTitleText_{0}", TitleNumber());

    private int TitleNumber() => row.GetSiblingIndex() + 1;

    private string? SavedTitle() => SaveStoreData.Has(TitleKey) ? SaveStoreData.Load<string?>(TitleKey, null) : null;

    private void CreateCards()
    {
        if (cardTemplate == null || cardsParent == null) return;
        var slides = SlideData.Instance;
        for (var i = 1; i <= CardsPerRow; i++)
        {
            var card = Node.Instantiate(cardTemplate, cardsParent, false);
            var preset = !slides.IsInitedSweetHeart && i - 1 < slides.SweetHeartsSchemeList.Count ? slides.SweetHeartsSchemeList[i - 1] : null;
            cards.Add(new CGItem(card, i, i + 100 * rowNumber, preset, this));
        }
        slides.IsInitedSweetHeart = true;
    }

    /// <summary>The three buttons work, and are not grey, exactly when a card holds a scene.</summary>
    public void RefreshButtons()
    {
        var any = cards.Any(c => c.IsHaveData);
        foreach (var button in new[] { downloadButton, playButton, shareButton })
            if (button != null) button.Interactable = any;
        foreach (var image in buttonImages)
            if (image != null) image.Material = any ? null : grayMaterial;
    }

    /// <summary>Keeps a title that is not empty; an empty field leaves the saved title as it was.</summary>
    public void SaveTitle(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        SaveStoreData.TrySave(TitleKey, text);
        GameData.Instance.active = "editname";
        GameData.Instance.workID = rowNumber;
    }

    public void OnDownloadClick()
    {
        isShare = false;
        if (screenshotManager != null) screenshotManager.Config.ExportToPhoneGallery = true;
        StartCapture(null);
    }

    public void OnShareClick()
    {
        isShare = true;
        if (screenshotManager != null) screenshotManager.Config.ExportToPhoneGallery = false;
        StartCapture(OpenSlideSharePanel);
    }

    // A refused capture (no permission, or too soon after the last) leaves nothing waiting for the next one.
    private void StartCapture(Action? shareAction)
    {
        if (GameLanuch._instance is { } launcher && !launcher.HasUserAuthorizedPermission()) return;
        var now = Time.UnscaledTime;
        if (lastCaptureTime > 0 && now - lastCaptureTime < CaptureInterval) return;
        pendingShareAction = shareAction;
        FillPlayList();
        if (playList.Count > 0 && SlidePanel.ScreenshotParent is { } content && screenshotManager != null)
        {
            // The picture shows the scenes, not the cards' buttons.
            foreach (var card in playList)
            {
                card.Trans.SetParent(content, false);
                card.Trans.Find(CGItem.ButtonsPath)?.SetActive(false);
            }
            foreach (var child in content.Children) child.LocalScale = new Vector3(CaptureScale, CaptureScale, 1);
            SlidePanel.ScreenshotGo?.SetActive(true);
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            var slides = SlideData.Instance;
            if (slides.SelectAreaTrans is { } area && SlidePanel.VerticalLayoutGroup is { } layout)
                area.SizeDelta = new Vector2(CaptureWidth, layout.PreferredHeight - CaptureTrim);
            slides.SetMaskIamge(true);
            slides.MaskCamera?.SetActive(true);
            screenshotManager.Owner = this;
            GameLanuch.StartRoutine(CaptureRoutine());
        }
        else
        {
            pendingShareAction = null;
        }
        lastCaptureTime = now;
        GameData.Instance.workID = rowNumber;
    }

    private void FillPlayList()
    {
        playList.Clear();
        playList.AddRange(cards.Where(c => c.IsHaveData));
    }

    private IEnumerator CaptureRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        var captured = !disposed && screenshotManager is { IsDestroyed: false } manager && manager.Capture();
        yield return WaitForEndOfFrame.Instance;
        if (disposed) yield break;
        RestoreCardsAfterCapture();
        if (!captured) pendingShareAction = null;
        if (!isShare && pendingShareAction == null)
        {
            yield return new WaitForSeconds(ToastDelay);
            Tools.ShowToast(Tools.GetLanguage(captured ? DownloadedTextId : PhotoScreenshotTool.SaveFailedTextId));
        }
        if (pendingShareAction is { } action)
        {
            pendingShareAction = null;
            action();
        }
    }

    private void RestoreCardsAfterCapture()
    {
        if (cardsParent is { IsDestroyed: false })
            foreach (var card in cards)
            {
                if (card.Trans.IsDestroyed) continue;
                card.Trans.SetParent(cardsParent, false);
                card.Trans.Find(CGItem.ButtonsPath)?.SetActive(true);
                card.Trans.LocalScale = Vector3.One;
                card.Trans.SetAsLastSibling();
            }
        var slides = SlideData.Instance;
        slides.MaskCamera?.SetActive(false);
        SlidePanel.ScreenshotGo?.SetActive(false);
        slides.SetMaskIamge(false);
    }

    private void OpenSlideSharePanel()
    {
        if (screenshotManager?.LastCapture is not { } capture || Helper.ConvertToSprite(capture) is not { } picture || playList.Count == 0) return;
        PanelController.Instance.Open<SharePanel>(picture, SharePanel.FromSlide, playList.Count);
    }

    // ---- the show ----

    public void OnPlayClick()
    {
        isShare = false;
        FillPlayList();
        GameData.Instance.active = "play";
        GameData.Instance.workID = rowNumber;
        PlayNext();
    }

    private void PlayNext()
    {
        if (showSequence is { IsPlaying: true } || playList.Count == 0) return;
        if (playIndex < playList.Count)
        {
            var card = playList[playIndex];
            playIndex++;
            ShowCard(card);
            return;
        }
        showSequence = null;
        SlidePanel.ShowPanelGo?.SetActive(false);
        playIndex = 0;
    }

    private void ShowCard(CGItem card)
    {
        shownCard = card;
        SlideData.Instance.CurSlideItem = this;
        var fade = SlidePanel.ShowPanelFade;
        if (fade != null) fade.Color = new Color(1, 1, 1, 1);
        var scene = card.SceneItemParent;
        if (scene != null && SlidePanel.ShowPanelSceneItemParent is { } stage)
        {
            scene.SetParent(stage, false);
            scene.LocalScale = Vector3.One;
            savedCardSize = scene.SizeDelta;
            scene.AnchoredPosition = Vector2.Zero;
            scene.SizeDelta = stage.Rect.Width > 0 ? stage.Rect.Size : savedCardSize;
        }
        if (SlidePanel.ShowPanelBG is { } bg)
        {
            bg.Sprite = LoaderManager.loader.GetABAsset<Sprite>(card.BGID.ToString(CultureInfo.InvariantCulture));
            bg.Enabled = bg.Sprite != null;
        }

        var sequence = Tweens.Sequence();
        showSequence = sequence;
        sequence.AppendCallback(() => SlidePanel.ShowPanelGo?.SetActive(true));
        sequence.AppendCallback(() =>
        {
            if (IsPauseSlide)
            {
                sequence.Pause();
                fade?.Node.SetActive(false);
            }
            else fade?.Node.SetActive(true);
        });
        if (fade != null) sequence.Append(fade.FadeTo(0, FadeSeconds));
        else sequence.AppendInterval(FadeSeconds);
        sequence.AppendInterval(HoldSeconds);
        sequence.AppendCallback(() =>
        {
            if (IsPauseSlide)
            {
                // Held on this card until the show page resumes it.
                sequence.Pause();
                return;
            }
        });
        if (fade != null) sequence.Append(fade.FadeTo(1, FadeSeconds));
        else sequence.AppendInterval(FadeSeconds);
        sequence.OnComplete(() =>
        {
            if (showSequence != sequence) return;
            showSequence = null;
            RestoreCard(card);
            PlayNext();
        });
    }

    private void RestoreCard(CGItem card)
    {
        if (card.SceneItemParent is not { IsDestroyed: false } scene || card.SceneContentParent is not { IsDestroyed: false } content) return;
        scene.SetParent(content, false);
        scene.LocalScale = new Vector3(CardSceneScale, CardSceneScale, 1);
        scene.AnchoredPosition = Vector2.Zero;
        scene.SizeDelta = savedCardSize;
        if (shownCard == card) shownCard = null;
    }

    /// <summary>Resumes a paused show: the held card goes back and the next one comes.</summary>
    public void RestartSlideAnim()
    {
        if (!IsPauseSlide) return;
        IsPauseSlide = false;
        showSequence?.Kill();
        showSequence = null;
        if (playIndex >= 1 && playIndex - 1 < playList.Count) RestoreCard(playList[playIndex - 1]);
        PlayNext();
    }

    /// <summary>Stops the show where it is: the card goes back, and the next show starts from the first card, not paused.</summary>
    public void StopSlideAnim()
    {
        if (showSequence == null) return;
        var sequence = showSequence;
        showSequence = null;
        sequence.Kill();
        if (shownCard != null) RestoreCard(shownCard);
        playIndex = 0;
        IsPauseSlide = false;
    }

    // ---- the picture from the share panel ----

    private bool CapturedHere => screenshotManager is { } manager && manager.Owner == this;

    public void ExportLastCapture()
    {
        if (!CapturedHere || screenshotManager?.LastCapture == null) return;
        var path = screenshotManager.WriteLastCapture();
        Tools.ShowToast(Tools.GetLanguage(path != null ? DownloadedTextId : PhotoScreenshotTool.SaveFailedTextId));
        screenshotManager.Reset();
    }

    // The picture is written first when it was only shown so far, so there is always a file to share.
    public void ShareLastCapture()
    {
        if (!CapturedHere || screenshotManager == null) return;
        var path = screenshotManager.LastCapture != null ? screenshotManager.WriteLastCapture() : screenshotManager.Config.FileName;
        if (string.IsNullOrEmpty(path))
        {
            Tools.ShowToast(Tools.GetLanguage(PhotoScreenshotTool.SaveFailedTextId));
            return;
        }
        Tools.ShareSprite(path, PhotoScreenshotTool.ShareText, PhotoScreenshotTool.ShareText);
    }

    public void Dispose()
    {
        disposed = true;
        downloadButton?.OnClick.RemoveAllListeners();
        playButton?.OnClick.RemoveAllListeners();
        shareButton?.OnClick.RemoveAllListeners();
        editNameButton?.OnClick.RemoveAllListeners();
        nameField?.OnEndEdit.RemoveAllListeners();
        showSequence?.Kill();
        showSequence = null;
        playList.Clear();
        foreach (var card in cards) card.Dispose();
        cards.Clear();
        listeners.RemoveAll();
        if (screenshotManager is { IsDestroyed: false } manager && manager.Owner == this) manager.Owner = null;
        if (SlideData.Instance.CurSlideItem == this) SlideData.Instance.CurSlideItem = null;
    }
}
