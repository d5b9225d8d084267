namespace Atelier.Engine.Platform;

/// <summary>Runtime permissions by their platform name ("android.permission.WRITE_EXTERNAL_STORAGE").</summary>
public interface IStoragePermission
{
    bool IsGranted(string permission);

    /// <summary>Asks the player; the answer shows in a later <see cref="IsGranted"/>.</summary>
    void Request(string permission);
}
