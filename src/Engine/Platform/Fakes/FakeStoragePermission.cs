namespace Atelier.Engine.Platform.Fakes;

/// <summary>Every permission is granted unless <see cref="Granted"/> is cleared; requests are recorded.</summary>
public sealed class FakeStoragePermission : IStoragePermission
{
    public bool Granted { get; set; } = true;

    /// <summary>Whether a request grants (the player says yes).</summary>
    public bool GrantOnRequest { get; set; }

    public List<string> Requests { get; } = new();

    public bool IsGranted(string permission) => Granted;

    public void Request(string permission)
    {
        Requests.Add(permission);
        if (GrantOnRequest) Granted = true;
    }
}
