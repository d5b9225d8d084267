using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Sells a gold item (argument 0: an <see cref="UnlockDressGoldPtr"/>): a preview of the item, its price and the
/// player's balance. Yes with enough gold runs the caller's unlock action, then takes the gold and closes; short of
/// gold it opens the gold panel and stays, so Yes works again once the balance has grown. A second press after a
/// purchase does nothing.
/// </summary>
public class GoldUnlockPanel : PanelBase
{
    public const string PanelPath = "Windows/GoldUnlockPanel";
    public const int DesTextId = 10035;
    public const int YesTextId = 10043;
    public const int NoTextId = 10044;
    public const int BalanceTextId = 10090;

    /// <summary>The preview character's scale and the height of its feet in its frame: the whole doll stands in the frame.</summary>
    public const float RoleScale = 0.45f;
    public const float RoleFeetY = -140f;

    private Node? _roleRoot;
    private Image? _roomShow;
    private Text? _des;
    private Text? _balance;
    private SkeletonItem? _role;
    private UnlockDressGoldPtr? _ptr;
    private Action? _unlock;
    private PressGuard? _buy;
    private bool _listening;

    /// <summary>The preview character; none for a room item.</summary>
    public SkeletonItem? PreviewRole => _role;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _roleRoot = FindChild("BG/Role");
        _roomShow = FindChild<Image>("BG/RoomShow");
        _des = FindChild<Text>("BG/Des");
        _balance = FindChild<Text>("BG/Gold/Text");
        _buy = NewGuard();
        BindClick("BG/YesButton", OnClickYes);
        BindClick("BG/NoButton", () => PanelController.Instance.Close(PanelName));
        SetLabel("BG/YesButton/Text", YesTextId);
        SetLabel("BG/NoButton/Text", NoTextId);
        SetLabel("BG/Gold/BalanceText", BalanceTextId);
        ShowBalance(GameData.Instance.Gold);
        EventCenter.AddListener<int>(EventType.OnGoldChange, ShowBalance);
        _listening = true;
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length == 0 || args[0] is not UnlockDressGoldPtr ptr)
        {
            Log.Error($"{PanelName} opened without an UnlockDressGoldPtr; it sells nothing");
            _ptr = null;
            _unlock = null;
            return;
        }
        _ptr = ptr;
        // A second opening while shown previews the new item only.
        if (_role?.RoleObject is { } old) Node.Destroy(old);
        _role = null;
        if (ptr.isRole && _roleRoot != null)
        {
            _role = new SkeletonItem(ConstClass.DefaultRole, _roleRoot, false);
            if (_role.RoleObject is { } doll)
            {
                doll.LocalScale = new Vector3(RoleScale, RoleScale, 1);
                doll.AnchoredPosition = new Vector2(0, RoleFeetY);
            }
            _role.WearOn(ptr.wearID);
            // The item is seen in the colours of the character being dressed.
            if (SkeletonManager.Instance.DressRole is { } dressed && !dressed.IsDestroyed)
            {
                _role.BodyColorID = dressed.BodyColorID;
                _role.HairColorID = dressed.HairColorID;
            }
        }
        if (_roomShow != null)
        {
            _roomShow.Node.SetActive(!ptr.isRole);
            if (!ptr.isRole) _roomShow.Sprite = ptr.roomShow;
        }
        if (_des != null) _des.Value = Tools.FormatGetLanguage(DesTextId, ptr.GoldNum);
        _unlock = ptr.callBack;
    }

    public override void OnShowed()
    {
        if (_ptr == null) Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        StopListening();
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>Yes: buys the item when the balance covers the price, else sends the player for gold.</summary>
    public void OnClickYes() => _buy?.Run(() =>
    {
        if (_ptr is not { } ptr) return false;
        var data = GameData.Instance;
        if (data.Gold < ptr.GoldNum)
        {
            // The dialog stays: its balance follows the gold the player gets, and Yes works again.
            AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.RoomPanel;
            PanelController.Instance.Open<GetGoldPanel>();
            return false;
        }
        _unlock?.Invoke();
        data.Gold -= ptr.GoldNum;
        PanelController.Instance.Close(PanelName);
        return true;
    });

    private void ShowBalance(int gold)
    {
        if (_balance is { IsDestroyed: false }) _balance.Value = gold.ToString(CultureInfo.InvariantCulture);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventCenter.RemoveListener<int>(EventType.OnGoldChange, ShowBalance);
    }
}
