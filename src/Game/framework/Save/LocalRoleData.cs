using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>One made character: worn parts, colours, names and where it stands on a stage. The field order is the file format.</summary>
[NrbfRecord(SaveRecords.Library, nameof(LocalRoleData))]
public sealed class LocalRoleData : LocalData
{
    public int ID;
    /// <summary>Instance id, given anew whenever the character is rebuilt.</summary>
    public int OnlyID;
    public int PoseID;
    public int PoseSceneID;
    public int FaceID;
    public float posX;
    public float posY;
    public float posZ;
    public float RoleScaleX;
    public float RoleScaleY;
    public float RoleScaleZ;
    public float RoleRotationX;
    public float RoleRotationY;
    public float RoleRotationZ;
    public float RoleReverseX;
    public int RoleSiblingIndex;
    public float scale;
    public bool isTurn;
    public float RotateValue;
    /// <summary>Worn part ids as slides and the studio keep them.</summary>
    public List<int>? DressIDList = new();
    /// <summary>Hexadecimal, without "#".</summary>
    public string? BodyColor;
    /// <summary>Hexadecimal, without "#".</summary>
    public string? HairColor;
    public string? NickName;
    public string? Des;
    public string? PoseName;
    public string? FaceName;
    /// <summary>A finished partner.</summary>
    public bool isFirend;
    /// <summary>Part of a preset scene.</summary>
    public bool isScheme;
    public List<int>? roleData;
    public List<int>? selectData;
    /// <summary>The hair colour was picked by hand.</summary>
    public bool isSettedHairColor;

    /// <summary>Worn part ids; a record that never had any gets an empty list here.</summary>
    public List<int> RoleDataIDList
    {
        get => roleData ??= new List<int>();
        set => roleData = value;
    }

    /// <summary>Wardrobe items selected in the editor's categories.</summary>
    public List<int> SelectData
    {
        get => selectData ??= new List<int>();
        set => selectData = value;
    }

    internal override IEnumerable<int> InstanceIds() => [OnlyID];
}
