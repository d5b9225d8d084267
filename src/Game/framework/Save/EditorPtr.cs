namespace Atelier;

/// <summary>What the name editor is handed and hands back: the character and its edited name and description.</summary>
public class EditorPtr
{
    public LocalRoleData? localRoleData;
    public string nameText = "";
    public string desText = "";
}
