namespace Atelier;

/// <summary>One row of the community file "Data/commune": a channel of the maker's community.</summary>
public class ContactItemData
{
    /// <summary>The game the row belongs to (<see cref="ContactPanel.GameName"/>); 0 for every game.</summary>
    public int locaGame;

    /// <summary>The row's icon: the picture resource "Sprite/" followed by this name.</summary>
    public string icon = "";

    /// <summary>The channel's display name; <see cref="ContactPanel.EmailName"/> marks the e-mail row.</summary>
    public string socialname = "";

    /// <summary>The link text shown, and copied when the row is not a page.</summary>
    public string linkName = "";

    /// <summary>True: the link opens a page in the browser; false: it copies <see cref="linkName"/>.</summary>
    public bool formLink;

    /// <summary>
    /// The name of the setting that holds the page's address ("urlDiscord"): addresses are configuration, so they
    /// live in the settings file, not here. Empty for rows that copy.
    /// </summary>
    public string? arriveLink;

    /// <summary>The language group: 1 Chinese, 2 every other language, 3 traditional Chinese.</summary>
    public int country;
}
