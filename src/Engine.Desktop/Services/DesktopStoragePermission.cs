using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>The desktop asks for no runtime permissions: every one is granted.</summary>
public sealed class DesktopStoragePermission : IStoragePermission
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission)
    {
    }
}
