using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The name editor of a character tile: the character, its nickname and its description in two fields. Opened with
/// [<see cref="EditorPtr"/>, callback taking an <see cref="EditorPtr"/>]; closing it always hands the fields' texts
/// back to the callback (there is no cancel), and the tile saves them.
/// </summary>
public class EditPanel : PanelBase
{
    public const string PanelPath = "Windows/EditPanel";
    public const string NamePath = "BG/EditBG/Name";
    public const string DesPath = "BG/EditBG/Des";
    public const string ClosePath = "BG/CloseButton";
    public const string RoleRootPath = "BG/RoleBG/mask/Role";

    /// <summary>"BG/RoleBG/mask/Role": where the character is shown.</summary>
    public Node? roleRoot;

    public X2InputField? nameText;
    public X2InputField? desText;

    /// <summary>The second opening argument: takes the edited texts.</summary>
    public Action<EditorPtr>? onClose;

    private PressGuard? _close;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = PanelPath;
    }

    public override void Inited()
    {
        base.Inited();
        _close = NewGuard();
        BindClick(ClosePath, CloseAndReturn);
        nameText = FindChild<X2InputField>(NamePath);
        desText = FindChild<X2InputField>(DesPath);
        roleRoot = FindChild(RoleRootPath);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        var editor = args.Length > 0 ? args[0] as EditorPtr : null;
        onClose = args.Length > 1 ? args[1] as Action<EditorPtr> : null;
        if (editor == null) Log.Warning($"{PanelName} opened without a character; it edits empty texts");
        if (nameText != null) nameText.Text = editor?.nameText ?? "";
        if (desText != null) desText.Text = editor?.desText ?? "";
        if (roleRoot == null) return;
        for (var i = roleRoot.ChildCount - 1; i >= 0; i--) Node.Destroy(roleRoot.GetChild(i));
        if (editor?.localRoleData is { } role) LocalDataManager.CreateRoleInstance(role, roleRoot);
    }

    /// <summary>Closes the dialog and hands its texts back, once per showing.</summary>
    public void CloseAndReturn() => _close?.Run(() =>
    {
        var edited = new EditorPtr { nameText = nameText?.Text ?? "", desText = desText?.Text ?? "" };
        var callback = onClose;
        PanelController.Instance.Close(nameof(EditPanel));
        callback?.Invoke(edited);
    });
}
