/*
 * Exercises the dialog that sells one item for gold, inside a booted game run. Each test sets the
 * balance, opens the panel through PanelController with an UnlockDressGoldPtr, and presses its
 * buttons. The record's callback writes to _happened, so the tests can tell an unlock from a mere
 * payment and check the order of the two. Balance and open panels are read back from the game's
 * singletons, and the dialog's texts and pictures from its nodes.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Character;

public sealed class GoldUnlockPanelTests : IDisposable
{
    private const string Dialog = "CanvasRoot/Canvas/GoldUnlockPanel(Clone)";
    private const string Yes = Dialog + "/BG/YesButton";
    private const int Fringe = 52006;

    private readonly GameRun _run = new GameRun().Boot();
    private readonly List<string> _happened = [];

    public void Dispose() => _run.Dispose();

    private static PanelController Panels => PanelController.Instance;

    private UnlockDressGoldPtr Dress(int price) => new()
    {
        isRole = true,
        wearID = Fringe.ToString(),
        GoldNum = price,
        callBack = () => _happened.Add("unlocked"),
    };

    private string Shown(string path) => _run.Find(Dialog + "/" + path).GetComponent<Text>()!.Value;

    /// <summary>
    /// The price is 100, so 100 leaves 0 and 250 leaves 150. The second case matters most: 150
    /// would still pay for another purchase, so only a one-time guard, not a lack of gold, can stop
    /// the second press.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(250, 150)]
    public void With_enough_gold_the_item_is_bought_once_however_often_Yes_is_pressed(int balance, int left)
    {
        GameData.Instance.Gold = balance;
        Panels.Open<GoldUnlockPanel>(Dress(100));
        var yes = _run.Find(Yes).GetComponent<Button>()!;

        // Two presses that both reach the button before the dialog has gone.
        yes.OnClick.Invoke();
        yes.OnClick.Invoke();

        Assert.Equal(["unlocked"], _happened);
        Assert.Equal(left, GameData.Instance.Gold);
        // The controller has to report the panel closed at once, whereas its node is only required
        // to be gone after one host step.
        Assert.False(Panels.IsOpen(nameof(GoldUnlockPanel)));
        _run.Host.Step();
        Assert.Null(_run.TryFind(Dialog));
    }

    [Fact]
    public void Short_of_gold_it_spends_nothing_sends_for_gold_and_buys_once_the_balance_has_grown()
    {
        // One below the price of 100, the closest balance that must still be refused.
        GameData.Instance.Gold = 99;
        var seven = SevenDayData.Instance.Cost;
        Panels.Open<GoldUnlockPanel>(Dress(100));

        _run.Driver.Click(Yes);

        Assert.Empty(_happened);
        Assert.Equal(99, GameData.Instance.Gold);
        Assert.Equal(seven, SevenDayData.Instance.Cost);
        Assert.True(Panels.IsOpen(nameof(GetGoldPanel)));
        Assert.Equal(AdCoinTransForm.RoomPanel, AdsInsert.Instance._AdCoinTransForm);
        // The dialog stays open behind the gold panel, so the same instance can finish the sale
        // once the balance allows it.
        Assert.True(Panels.IsOpen(nameof(GoldUnlockPanel)));

        Panels.Close(nameof(GetGoldPanel));
        GameData.Instance.Gold = 150;
        // The label has followed the change from 99 to 150 without reopening; the purchase below
        // then leaves 150 - 100 = 50.
        Assert.Equal("150", Shown("BG/Gold/Text"));
        _run.Driver.Click(Yes);

        Assert.Equal(["unlocked"], _happened);
        Assert.Equal(50, GameData.Instance.Gold);
    }

    [Fact]
    public void The_unlock_runs_before_the_gold_is_taken()
    {
        GameData.Instance.Gold = 300;
        // Records each gold change and whether the reward panel was already open by then. With 300
        // gold and a price of 120, the single expected entry says 180 after the reward, which
        // proves that the callback ran before the deduction and that the change was announced
        // once.
        void Seen(int gold) => _happened.Add(Panels.IsOpen(nameof(RewardPanel)) ? $"gold {gold} after the reward" : $"gold {gold}");
        EventCenter.AddListener<int>(EventType.OnGoldChange, Seen);
        var ptr = Dress(120);
        ptr.callBack = () => Panels.Open<RewardPanel>(new RewardPanelPtr());
        Panels.Open<GoldUnlockPanel>(ptr);

        _run.Driver.Click(Yes);
        EventCenter.RemoveListener<int>(EventType.OnGoldChange, Seen);

        Assert.Equal(["gold 180 after the reward"], _happened);
    }

    [Fact]
    public void It_shows_the_price_the_balance_and_its_labels_and_stops_following_the_gold_when_closed()
    {
        GameData.Instance.Gold = 240;
        // Taken before opening and compared after closing, so the test does not assume that
        // nothing else in the booted game listens to gold changes.
        var listenedBefore = EventCenter.HasListeners(EventType.OnGoldChange);
        Panels.Open<GoldUnlockPanel>(Dress(80));

        Assert.Equal("Unlock this item for 80 gold?", Shown("BG/Des"));
        Assert.Equal("240", Shown("BG/Gold/Text"));
        Assert.Equal(Tools.GetLanguage(GoldUnlockPanel.BalanceTextId), Shown("BG/Gold/BalanceText"));
        Assert.Equal(["Yes", "No"], new[] { Shown("BG/YesButton/Text"), Shown("BG/NoButton/Text") });

        _run.Driver.Click(Dialog + "/BG/NoButton");
        Assert.Empty(_happened);
        Assert.False(Panels.IsOpen(nameof(GoldUnlockPanel)));
        Assert.Equal(listenedBefore, EventCenter.HasListeners(EventType.OnGoldChange));
    }

    [Fact]
    public void A_dress_item_shows_the_base_character_wearing_only_that_item()
    {
        var panel = Panels.Open<GoldUnlockPanel>(Dress(100))!;

        // The sole key is the offered item, so the preview must not put on the default outfit as
        // well.
        Assert.Equal([Fringe], panel.PreviewRole!.SaveData.Keys);
        Assert.Same(_run.Find(Dialog + "/BG/Role"), panel.PreviewRole.RoleObject!.Parent);
        Assert.False(_run.Find(Dialog + "/BG").Find("RoomShow")!.ActiveSelf);
    }

    [Fact]
    public void A_room_item_shows_its_picture_and_no_character()
    {
        var picture = new Sprite("slide", new Texture("slide", 200, 200, null));
        var panel = Panels.Open<GoldUnlockPanel>(new UnlockDressGoldPtr { roomShow = picture, GoldNum = 30, callBack = () => { } })!;

        Assert.Null(panel.PreviewRole);
        Assert.Empty(_run.Find(Dialog + "/BG/Role").Children);
        var show = _run.Find(Dialog + "/BG/RoomShow");
        Assert.True(show.ActiveSelf);
        Assert.Same(picture, show.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Opened_without_a_record_it_sells_nothing_and_goes()
    {
        GameData.Instance.Gold = 500;
        Panels.Open<GoldUnlockPanel>();

        Assert.False(Panels.IsOpen(nameof(GoldUnlockPanel)));
        Assert.Equal(500, GameData.Instance.Gold);
    }
}
