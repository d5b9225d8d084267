using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>One character placed in a studio scene. The field order is the file format.</summary>
[NrbfRecord(SaveRecords.Library, nameof(StudioSaveData))]
public sealed class StudioSaveData : LocalData
{
    public bool IsInstantiateRole;
    public bool IsReverseRight;
    public bool IsSelected;
    public string? ActionName;
    public string? PoseName;
    public string? FaceName;
    public float RolePosX;
    public float RolePosY;
    public float RolePosZ;
    public float RoleScaleX;
    public float RoleScaleY;
    public float RoleScaleZ;
    public float RoleRotationX;
    public float RoleRotationY;
    public float RoleRotationZ;
    public float RoleReverseX;
    /// <summary>Hexadecimal, without "#".</summary>
    public string? HairColor;
    /// <summary>Hexadecimal, without "#".</summary>
    public string? BodyColor;
    public List<int>? DressIDList = new();
    public int RoleSiblingIndex;
}
