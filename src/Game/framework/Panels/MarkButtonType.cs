namespace QV;

/// <summary>Buttons whose presses the analytics count (<see cref="PanelBase.MarkButtonClick"/>).</summary>
public enum MarkButtonType
{
    SHOP = 0,
    GACHA = 1,
    TASK = 2,
    SOCIAL = 3,
    PHOTO_TAKE = 4,
    Screenshot = 5,
    SHARE = 6,
    PHOTO_ADD = 7,
    CREATE_ROLE = 8,
    CREATE_SCENE = 9,
    PARTNER = 10,
    SET = 11,
    SAVESLIDE = 12,
    PREVIEW = 13,
    SIZE = 14,
}
