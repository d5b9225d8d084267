using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// A placed item of a scene: a decoration, a chat bubble, a word or a character. For now it holds what the pickers
/// read and write (the applied face and pose, the pose cell, the slide edit mark and a word's tint); dragging,
/// scaling, the frame and its buttons come with the room editor.
/// </summary>
public class RoomMoveItem : Behaviour
{
    /// <summary>The "Item" child: the picture that is tinted.</summary>
    public Image? mItemImage;

    /// <summary>Face id applied to a placed character; 0 for none.</summary>
    public int FaceID;

    /// <summary>Pose id applied to a placed character; 0 for none.</summary>
    public int PoseID;

    /// <summary>Sibling index of the selected pose cell; -1 until a pose is chosen.</summary>
    public int PoseItemIndex = -1;

    /// <summary>The item was edited in a slide scene.</summary>
    public bool IsOperation;

    public RoomMoveType moveType;

    private Color itemColor = Color.White;

    /// <summary>
    /// The tint of the picture as eight hexadecimal digits RRGGBBAA without "#". Setting a text that is not a colour
    /// keeps the tint (logged once).
    /// </summary>
    public string ColorString
    {
        get => (mItemImage?.Color ?? itemColor).ToHex();
        set
        {
            if (!Color.TryParseHex("#" + value, out var colour))
            {
                Log.WarningOnce("roomitem.colour." + value, $"'{value}' is not a colour; the item keeps its tint");
                return;
            }
            itemColor = colour;
            if (mItemImage != null) mItemImage.Color = colour;
        }
    }

    protected override void Awake() => mItemImage ??= Node.Find("Item")?.GetComponent<Image>();
}
