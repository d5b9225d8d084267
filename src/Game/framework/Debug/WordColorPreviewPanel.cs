using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The word colour picker on its own, colouring a sample word, for the developer tools: the room editor that hosts
/// the picker comes later. Yes or No hides the picker; closing the panel forgets the sample word.
/// </summary>
public class WordColorPreviewPanel : PanelBase
{
    public const string PickerPath = "Prefabs/CustomColorPanel";

    /// <summary>The sample word: a room item of the word category, in its first colour.</summary>
    public const string SampleWord = "24501";
    public const string SampleColour = "FF8FAEFF";

    private RoomMoveItem? _word;

    public override void OnInit()
    {
        panelPath = PickerPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (panelTransform?.GetComponent<CustomColorPanel>() is not { } picker) return;
        if (_word == null)
        {
            var holder = new Node("SampleWord", panelTransform);
            holder.SetActive(false);
            var item = new Node("Item", holder).AddComponent<Image>();
            item.Sprite = LoaderManager.loader.GetABAsset<Sprite>(SampleWord);
            _word = holder.AddComponent<RoomMoveItem>();
            _word.mItemImage = item;
            _word.ColorString = SampleColour;
        }
        RoomData.Instance.CurrentColorMoveItem = _word;
        picker.OpenWordCustom();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (RoomData.Instance.CurrentColorMoveItem == _word) RoomData.Instance.CurrentColorMoveItem = null;
    }
}
