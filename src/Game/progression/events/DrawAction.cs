using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The painting event: three pictures of four steps each, one pigment a step. A finished picture gives a room item;
/// the third ends the event and the home screen hides its painting button. The pigment, the step and the reward are
/// stored together when the paint button is pressed; the reveal clip and the reward popup only show what already
/// happened, so closing the panel at any moment loses nothing. Argument 0 says where the panel was opened from.
/// </summary>
public class DrawAction : PanelBase
{
    public const string PanelPath = "Windows/DrawAction";
    public const string PicturePrefix = "DrawAction/action";
    public const int Pictures = 3, StepsPerPicture = 4, DoneLevel = Pictures + 1;
    public const int TitleTextId = 10263, PlaceholderTextId = 10264, GetTextId = 10265, PaintTextId = 10266, RewardTextId = 10046;
    public const string StepClip = "DrawStep";

    /// <summary>The room items of the three pictures.</summary>
    public const int FirstReward = 22466, SecondReward = 22464, ThirdReward = 22465;

    /// <summary>How long the celebration shows after a step before the next press counts.</summary>
    public const float CelebrationSeconds = 1.5f;

    /// <summary>Beyond the clip's own length: a step whose clip never reports its end ends after this much more.</summary>
    public const float StepGraceSeconds = 0.5f;

    public Texture? nextTexture;
    public Image? nextImage;
    public UIClipPlayer? stepAnimation;
    public RevealEffect? revealEffect;
    public Image? currentImage;
    public Node? mask;
    public Node? noPicture;
    public Node? effectObject;
    public bool canPlay = true;
    public int drawLv = 1;

    /// <summary>Steps already painted of the current picture, 0 to 3.</summary>
    public int ID;

    private Image? _playButton;
    private Sprite? _blankPage;
    private bool _stepRunning;
    private int? _rewardDue;
    private Tween? _stepGuard;

    public override void OnInit()
    {
        panelPath = PanelPath;
        isLoading = false;
    }

    public override void Inited()
    {
        var next = FindChild("UI/ImgGroup/nextImg");
        nextImage = next?.GetComponent<Image>();
        stepAnimation = next?.GetComponent<UIClipPlayer>();
        revealEffect = next?.GetComponent<RevealEffect>();
        currentImage = FindChild<Image>("UI/ImgGroup/Img");
        _blankPage = currentImage?.Sprite;
        mask = FindChild("UI/ImgGroup/Mask");
        noPicture = FindChild("UI/ImgGroup/No");
        effectObject = FindChild("Eff");
        effectObject?.SetActive(false);
        _playButton = FindChild<Image>("UI/PlayBtn");
        BindClick("UI/PlayBtn", Paint);
        BindClick("UI/GetBtn", OpenTasks);
        BindClick("UI/Close", Close);
        EventCenter.AddListener(EventType.DrawAniCom, OnStepEnd);

        SetText("UI/DrawNum/Text", GameData.Instance.Pigment.ToString(CultureInfo.InvariantCulture));
        SetLabel("UI/Title/Text", TitleTextId);
        SetLabel("UI/PlayBtn/Text", PaintTextId);
        SetLabel("UI/GetBtn/Text", GetTextId);
        SetLabel("UI/ImgGroup/No/Text", PlaceholderTextId);
        var prefs = PrefsData.Instance;
        drawLv = prefs.GetInt(StoreKeys.DrawLv, 1);
        ID = prefs.GetInt(StoreKeys.DrawID, 0);
        if (drawLv < DoneLevel)
        {
            nextImage?.Node.SetActive(false);
            LoadPictures();
        }
        else ShowFinished();
        RefreshButton();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        EventCenter.Broadcast(EventType.DrawActionShow);
        var from = args.Length > 0 ? args[0] as string ?? "" : "";
        MyAnalyticsSDK.Instance.EventTrack("xmas_picture", "picture_display", from);
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    /// <summary>The picture as painted so far, and the next step waiting, unrevealed, on top of it.</summary>
    public void LoadPictures()
    {
        if (ID > 0)
        {
            noPicture?.SetActive(false);
            if (currentImage != null) currentImage.Sprite = Picture(drawLv, ID);
        }
        else
        {
            noPicture?.SetActive(true);
            // Nothing painted yet: the bare page of the template.
            if (currentImage != null) currentImage.Sprite = _blankPage;
        }
        revealEffect?.SetFactor(0);
        var next = Picture(drawLv, ID + 1);
        nextTexture = next?.Texture;
        if (nextImage != null) nextImage.Sprite = next;
    }

    /// <summary>
    /// The paint button: one pigment for one step. Without pigment it says where pigment comes from and spends
    /// nothing; while a step plays or celebrates it does nothing.
    /// </summary>
    public void Paint()
    {
        if (!canPlay || drawLv >= DoneLevel) return;
        canPlay = false;
        noPicture?.SetActive(false);
        var data = GameData.Instance;
        if (data.Pigment <= 0)
        {
            Tools.ShowToast(Tools.GetLanguage(PlaceholderTextId));
            // The placeholder stays hidden, as the toast now says what it said.
            canPlay = true;
            return;
        }
        MyAnalyticsSDK.Instance.EventTrack("picture_pigment", new Dictionary<string, object>
        {
            ["picture_id"] = drawLv,
            ["picture_step"] = ID,
        });
        data.Pigment -= 1;
        StoreStep();
        RefreshButton();
        SetText("UI/DrawNum/Text", data.Pigment.ToString(CultureInfo.InvariantCulture));
        nextImage?.Node.SetActive(true);
        _stepRunning = true;
        if (stepAnimation == null || !stepAnimation.Play(StepClip))
        {
            OnStepEnd();
            return;
        }
        // Should the clip never report its end (it was stopped, its event is missing), the step ends all the same.
        var length = stepAnimation.CurrentClip?.Length ?? 0f;
        _stepGuard?.Kill();
        _stepGuard = Tweens.DelayedCall(length + StepGraceSeconds, OnStepEnd).SetTarget(Node);
    }

    // The step the press paid for, and the picture's reward when it finishes one, stored before anything shows.
    private void StoreStep()
    {
        var prefs = PrefsData.Instance;
        var lv = drawLv;
        var id = ID + 1;
        if (id >= StepsPerPicture)
        {
            lv++;
            id = 0;
            var reward = RewardOf(lv);
            GameData.Instance.SetRoomItem(reward);
            _rewardDue = reward;
        }
        prefs.SetInt(StoreKeys.DrawLv, lv);
        // After the very last step the step count keeps its last value.
        if (lv < DoneLevel) prefs.SetInt(StoreKeys.DrawID, id);
    }

    /// <summary>The end of a step's clip: the painted picture shows, then the celebration, then the reward popup.</summary>
    public void OnStepEnd()
    {
        if (!_stepRunning) return;
        _stepRunning = false;
        _stepGuard?.Kill();
        _stepGuard = null;
        ID++;
        if (ID > StepsPerPicture - 1)
        {
            drawLv++;
            ID = 0;
        }
        if (drawLv < DoneLevel)
        {
            nextImage?.Node.SetActive(false);
            effectObject?.SetActive(true);
            LoadPictures();
            Tweens.DelayedCall(CelebrationSeconds, () =>
            {
                if (effectObject is { IsDestroyed: false }) effectObject.SetActive(false);
                ShowDueReward();
                canPlay = true;
            }).SetTarget(Node);
        }
        else
        {
            ShowDueReward();
            EventCenter.Broadcast(EventType.DrawActionHideUI);
            Close();
        }
    }

    /// <summary>The room item a picture gives, by the level reached when it is finished.</summary>
    public static int RewardOf(int newLevel) => newLevel switch
    {
        3 => SecondReward,
        4 => ThirdReward,
        _ => FirstReward,
    };

    private void ShowDueReward()
    {
        if (_rewardDue is not { } id) return;
        _rewardDue = null;
        PanelController.Instance.Open<RewardPanel>(new RewardPanelPtr
        {
            Des = Tools.GetLanguage(RewardTextId),
            show = MakerCommonData.Instance.RoomTableData.TryGetValue(id, out var row) ? RoomItem.Icon(row) : null,
            num = 1,
        });
    }

    private void OpenTasks()
    {
        Close();
        PanelController.Instance.Open<TaskPanel>();
    }

    private void RefreshButton()
    {
        if (_playButton != null) _playButton.Material = GameData.Instance.Pigment <= 0 ? GameLanuch._instance?.garyMate : null;
    }

    // Once every picture is painted the last one stays on show.
    private void ShowFinished()
    {
        noPicture?.SetActive(false);
        nextImage?.Node.SetActive(false);
        if (currentImage != null) currentImage.Sprite = Picture(Pictures, StepsPerPicture);
        if (_playButton != null) _playButton.Material = GameLanuch._instance?.garyMate;
    }

    /// <summary>The picture after <paramref name="step"/> presses of picture <paramref name="level"/>, pivot in the centre.</summary>
    public static Sprite? Picture(int level, int step)
    {
        var path = PicturePrefix + level.ToString(CultureInfo.InvariantCulture) + "/" + step.ToString(CultureInfo.InvariantCulture);
        if (Resources.Load<Texture>(path) is not { } texture)
        {
            Log.WarningOnce("draw.picture." + path, $"the painting picture '{path}' is missing");
            return null;
        }
        return new Sprite(path, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }

    public override void Destroy(PanelBase panel, string name)
    {
        EventCenter.RemoveListener(EventType.DrawAniCom, OnStepEnd);
        // A picture finished just before the panel closed still shows what it gave.
        var due = _rewardDue != null;
        base.Destroy(panel, name);
        if (due) ShowDueReward();
        EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
    }
}
