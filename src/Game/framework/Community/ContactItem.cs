using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One row of the community list on its instantiated template: the channel's icon, name and underlined link text.
/// Pressing the link opens the channel's page, or copies its handle and says so.
/// </summary>
public class ContactItem
{
    public const string IconFolder = "Sprite/";

    /// <summary>The toast after the e-mail address was copied (a text of the game's language table).</summary>
    public const int EmailCopiedTextId = 10093;

    public ContactItem(Node node, ContactItemData data, string? address)
    {
        if (node.Find("icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = string.IsNullOrWhiteSpace(data.icon) ? null : Resources.Load<Sprite>(IconFolder + data.icon);
        if (node.Find("nameText")?.GetComponent<Text>() is { } name) name.Value = data.socialname;
        var link = node.Find("urlNameText")?.GetComponent<Text>();
        if (link == null)
        {
            Log.WarningOnce("contactItem.urlNameText", $"{ContactPanel.RowTemplatePath} has no \"urlNameText\" text; its rows cannot be pressed");
            return;
        }
        link.Value = data.linkName;

        var button = link.Node.GetOrAddComponent<Button>();
        if (data.socialname == ContactPanel.EmailName)
        {
            button.OnClick.AddListener(() =>
            {
                if (string.IsNullOrEmpty(link.Value)) return;
                Tools.CopyString(link.Value);
                Tools.ShowToast(Tools.GetLanguage(EmailCopiedTextId));
            });
        }
        button.OnClick.AddListener(() =>
        {
            if (data.formLink)
            {
                Tools.OpenURL(address ?? "");
                return;
            }
            Tools.CopyString(data.linkName);
            Tools.ShowToast(ContactPanel._ins?.CopiedText);
        });
        Tools.CreateLink(link, null);
    }
}
