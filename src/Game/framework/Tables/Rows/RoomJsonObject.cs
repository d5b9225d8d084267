using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_room": one room item or background, keyed by its picture id.</summary>
public class RoomJsonObject : JsonBase
{
    /// <summary>Category tab, a <see cref="RoomMoveType"/> number from 1 to 15.</summary>
    public int categoryId;

    public bool isShow;
    public bool isNew;

    /// <summary>0 free, 1 rewarded advertisement, 2 gold; 3 and 4 locked without badge.</summary>
    public int unlockType;

    public int productPrice;
    public bool isActive;

    /// <summary>1: the background is drawn tiled.</summary>
    public int spliceType;

    /// <summary>1: a background; anything else: a decoration.</summary>
    public int areaId;
}
