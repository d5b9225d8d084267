namespace QV;

/// <summary>
/// Base of every saved record: the number in its file name. Records are written as their public fields, their own
/// first and this one last, so a field added here changes every save file.
/// </summary>
public abstract class LocalData
{
    public int SaveID;

    /// <summary>The instance ids this record holds, so that new ids never repeat one of them.</summary>
    internal virtual IEnumerable<int> InstanceIds() => [];
}
