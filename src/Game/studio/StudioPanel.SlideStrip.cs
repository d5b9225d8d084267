using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

// The slot strip: twenty scene slots as cards (the first five show the presets until they have a file of their own),
// and the show that plays every filled slot in turn.
public partial class StudioPanel
{
    public const int SlotCount = 20;
    public const int PresetSlotCount = 5;
    public const int SlideTitleTextId = 10171;
    public const string GrayFadeProperty = "_GrayScale_Fade_1";

    public const string SlideButtonPath = LeftButtonsPath + "/Slide";
    public const string SlideScrollPath = SlideGroupPath + "/SlideScrollView";
    public const string SlideCardsPath = SlideScrollPath + "/Scroll View/Viewport/Content";
    public const string SlideTitlePath = SlideScrollPath + "/Title";
    public const string SlidePlayButtonPath = SlideScrollPath + "/Play";
    public const string SlideClosePath = SlideGroupPath + "/Close";
    public const string SlidePlayPath = SlideGroupPath + "/SlidePlay";
    public const string SlidePlayBGPath = SlidePlayPath + "/BG";
    public const string SlidePlayItemsPath = SlidePlayPath + "/Items";
    public const string SlidePlayFadePath = SlidePlayPath + "/Fade";
    public const string SlidePauseButtonPath = SlidePlayPath + "/Pause";
    public const string SlidePausePlayPath = SlidePauseButtonPath + "/Play";
    public const string SlidePlayClosePath = SlidePlayPath + "/Close";

    private List<StudioCGItem>? slotCards;
    private ZozovOravuVidu?[]? slotScenes;
    private Material? playButtonMaterial;
    private int playIndex;
    private Sequence? playSequence;
    private bool isPlayPaused;
    private List<StudioCGItem> playSlots = new();
    private bool listeningToStrip;

    private CanvasGroup? _slideGroup;
    private Node? _slideCards, _slidePlay, _slidePlayItems, _pauseButton;
    private Button? _playButton;
    private Image? _slidePlayBG, _slidePlayFade, _pausePlayPicture;

    /// <summary>The slot cards while the strip's cards exist; empty otherwise.</summary>
    public IReadOnlyList<StudioCGItem> SlotCards => slotCards ?? [];

    /// <summary>Where the show stands: the position in the list of slots being played.</summary>
    public int PlayIndex => playIndex;

    /// <summary>The show is paused.</summary>
    public bool IsPlayPaused => isPlayPaused;

    /// <summary>The show is running or paused (not yet stopped).</summary>
    public bool IsPlaying => playSequence is { IsActive: true };

    /// <summary>The slot the show draws now; -1 when it shows none.</summary>
    public int PlayingSlot { get; private set; } = -1;

    partial void InitSlideStrip()
    {
        slotCards = new List<StudioCGItem>();
        slotScenes = new ZozovOravuVidu?[SlotCount];
    }

    partial void SetUpSlideStrip()
    {
        _slideGroup = FindChild<CanvasGroup>(SlideGroupPath);
        Helper.SetActive(_slideGroup, false);
        _slideCards = FindChild(SlideCardsPath);
        SetLabel(SlideTitlePath, SlideTitleTextId);
        _playButton = FindChild<Button>(SlidePlayButtonPath);
        if (_playButton != null)
        {
            _playButton.Interactable = false;
            // The button's own grey, so that greying it touches no other picture.
            if (_playButton.Node.GetComponent<Image>() is { Material: { } shared } picture)
                picture.Material = playButtonMaterial = shared.Copy();
        }
        _slidePlay = FindChild(SlidePlayPath);
        _slidePlay?.SetActive(false);
        _slidePlayBG = FindChild<Image>(SlidePlayBGPath);
        _slidePlayItems = FindChild(SlidePlayItemsPath);
        _slidePlayFade = FindChild<Image>(SlidePlayFadePath);
        _pauseButton = FindChild(SlidePauseButtonPath);
        _pausePlayPicture = FindChild<Image>(SlidePausePlayPath);

        Bind(SlideButtonPath, OpenSlideStrip);
        Bind(SlidePlayButtonPath, OnPlayClick);
        Bind(SlideClosePath, CloseSlideStrip);
        Bind(SlidePauseButtonPath, OnPauseClick);
        Bind(SlidePlayClosePath, ClosePlayView);
    }

    /// <summary>The Slide button: the stage is kept, the strip shows its cards and the stage's controls give way.</summary>
    public void OpenSlideStrip()
    {
        SaveStageRoles();
        Helper.SetActive(_slideGroup, true);
        MakeSlotCards();
        Helper.SetActive(_leftButtons, false);
        Helper.SetActive(_roleList, false);
        Helper.SetActive(_pickerGroup, false);
        if (!StudioStaticTool.IsSlideEdit)
        {
            StopSelectedRoleMoving();
            CheckPlayButton();
        }
        lastGridIndex = curGridIndex = 0;
        DisposePicker();
        HideEditGroup();
        var analytics = MyAnalyticsSDK.Instance;
        analytics.EventTrack("slidestart", "lastsurface", CommonData.Instance.LastPanelName ?? "");
        analytics.TimeEvent("slideexit");
    }

    // The twenty cards, once per opening: each slot's file, else for the first five the preset of its number.
    private void MakeSlotCards()
    {
        slotCards ??= new();
        slotScenes ??= new ZozovOravuVidu?[SlotCount];
        if (slotCards.Count > 0) return;
        for (var i = 0; i < SlotCount; i++) slotScenes[i] = QV.LocalDataManager.ReadData<ZozovOravuVidu>(SlotFile(i));
        if (LoaderManager.loader.LoadPrefab(StudioCGItem.TemplatePath) is not { } template || _slideCards == null)
        {
            Log.WarningOnce("studio.cards", $"panel {PanelName}: the slot cards cannot be made ('{StudioCGItem.TemplatePath}' or '{SlideCardsPath}' is missing)");
            return;
        }
        var presets = StudioStaticTool.DefaultScheme;
        for (var i = 0; i < SlotCount; i++)
        {
            var scene = slotScenes[i];
            if (scene == null && i < PresetSlotCount && i < presets.Count)
            {
                scene = presets[i];
                scene.IsScheme = true;
            }
            var card = CommonObjPool.Spawn(template, _slideCards);
            card.LocalScale = System.Numerics.Vector3.One;
            slotCards.Add(new StudioCGItem(card, i, scene));
        }
        CheckPlayButton();
        if (listeningToStrip) return;
        listeningToStrip = true;
        EventCenter.AddListener(EventType.SlideHideEvt, HideSlideStrip);
        EventCenter.AddListener(EventType.SlideCheckPlayBtnStatus, CheckPlayButton);
    }

    /// <summary>The Play button works, and shows in colour, while some slot holds a scene.</summary>
    public void CheckPlayButton()
    {
        if (slotCards is not { Count: > 0 } cards) return;
        var allEmpty = cards.All(c => c.getSaveDataIsEmpty());
        if (_playButton != null) _playButton.Interactable = !allEmpty;
        playButtonMaterial?.SetFloat(GrayFadeProperty, allEmpty ? 1 : 0);
    }

    /// <summary>Hides the strip (its cards stay): the stage's controls come back.</summary>
    public void HideSlideStrip()
    {
        if (roleItems.Count > 0) Helper.SetActive(_editGroup, true);
        Helper.SetActive(_slideGroup, false);
        Helper.SetActive(_preview, true);
        Helper.SetActive(_leftButtons, true);
        Helper.SetActive(_roleList, _roleListContent is { } content && content.Children.Any(c => c.ActiveSelf));
    }

    /// <summary>The strip's Close button: the strip hides, its cards go, and the selected character moves again.</summary>
    public void CloseSlideStrip()
    {
        HideSlideStrip();
        DisposeSlotCards();
        LetSelectedRoleMove();
        var data = GameData.Instance;
        var analytics = MyAnalyticsSDK.Instance;
        analytics.EventTrack("Slide", "function", data.active);
        data.workID = 1;
        data.active = "";
        analytics.EventTrack("slideexit");
    }

    partial void DisposeSlotCards()
    {
        StopPlay();
        foreach (var card in slotCards ?? []) card.Dispose();
        slotCards?.Clear();
        if (slotScenes != null) Array.Clear(slotScenes);
        playSlots.Clear();
        if (!listeningToStrip) return;
        listeningToStrip = false;
        EventCenter.RemoveListener(EventType.SlideHideEvt, HideSlideStrip);
        EventCenter.RemoveListener(EventType.SlideCheckPlayBtnStatus, CheckPlayButton);
    }

    partial void FindSlotCard(int slot, ref Node? content, ref ZozovOravuVidu? scene)
    {
        if (slotCards?.FirstOrDefault(c => c.SlotIndex == slot) is not { } card) return;
        content = card.Content;
        scene = card.SavedSweetHeart;
    }

    // ---- the show ----

    private void OnPlayClick()
    {
        GameData.Instance.active = "play";
        PlaySlides();
    }

    /// <summary>Plays every filled slot in slot order, each for the play interval, and stops on the last.</summary>
    public void PlaySlides()
    {
        if (slotCards is not { Count: > 0 } cards) return;
        // A show still running is replaced, not run beside the new one.
        StopPlay();
        _slidePlay?.SetActive(true);
        _pauseButton?.SetActive(true);
        playSlots = cards.Where(c => !c.getSaveDataIsEmpty()).ToList();
        if (_slidePlayFade != null) _slidePlayFade.Color = _slidePlayFade.Color with { A = 0 };
        isPlayPaused = false;
        if (_pausePlayPicture != null) _pausePlayPicture.Enabled = false;
        PlayStep();
    }

    private void PlayStep()
    {
        if (playIndex >= playSlots.Count)
        {
            StopPlay();
            return;
        }
        StudioCGItem.ClearChildren(_slidePlayItems);
        playSequence = Tweens.Sequence()
            .AppendCallback(DrawPlayingSlot)
            .AppendInterval(playInterval)
            .AppendCallback(() =>
            {
                playIndex++;
                PlayStep();
            })
            .SetTarget(this);
    }

    private void DrawPlayingSlot()
    {
        if (playIndex >= playSlots.Count || _slidePlayItems == null) return;
        var card = playSlots[playIndex];
        PlayingSlot = card.SlotIndex;
        if (card.SavedSweetHeart is { } scene) StudioCGItem.DrawScene(scene, _slidePlayBG, _slidePlayItems, null);
    }

    /// <summary>The show stops where it is (the last slot shown stays) and starts from the first next time.</summary>
    public void StopPlay()
    {
        playIndex = 0;
        var running = playSequence;
        playSequence = null;
        running?.Kill();
        _pauseButton?.SetActive(false);
    }

    private void OnPauseClick()
    {
        if (playSequence is not { IsActive: true } running) return;
        isPlayPaused = !isPlayPaused;
        if (isPlayPaused) running.Pause();
        else running.Play();
        if (_pausePlayPicture != null) _pausePlayPicture.Enabled = isPlayPaused;
    }

    private void ClosePlayView()
    {
        StopPlay();
        StudioCGItem.ClearChildren(_slidePlayItems);
        PlayingSlot = -1;
        _slidePlay?.SetActive(false);
    }
}
