namespace Atelier.Engine.Storage;

/// <summary>
/// The game's binary save records in the MS-NRBF format ([MS-NRBF], the .NET Remoting Binary Format).
/// <see cref="Write(object)"/> is our own writer; reading goes through System.Formats.Nrbf's decoder and accepts only the
/// classes of an <see cref="NrbfAllowList"/>. Nothing here uses BinaryFormatter or loads a type named by a stream.
/// A record is a class marked <see cref="NrbfRecordAttribute"/>; its members are its public instance fields.
/// </summary>
public static class Nrbf
{
    /// <summary>The record as one NRBF stream; an <see cref="NrbfException"/> when a member cannot be written.</summary>
    public static byte[] Write(object record)
    {
        using var buffer = new MemoryStream();
        Write(buffer, record);
        return buffer.ToArray();
    }

    /// <inheritdoc cref="Write(object)"/>
    public static void Write(Stream output, object record) => NrbfWriter.Write(output, record);

    /// <summary>
    /// Reads one record of type <typeparamref name="T"/> (or a class derived from it). Throws <see cref="NrbfException"/>, and
    /// nothing else, when the stream is damaged or truncated, names a class outside <paramref name="allow"/>, or holds another record.
    /// </summary>
    public static T Read<T>(byte[] data, NrbfAllowList allow)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new MemoryStream(data, writable: false);
        return Read<T>(stream, allow);
    }

    /// <inheritdoc cref="Read{T}(byte[], NrbfAllowList)"/>
    public static T Read<T>(Stream stream, NrbfAllowList allow)
        where T : class
        => (T)NrbfReader.Read(stream, allow, typeof(T));

    /// <summary>Reads the root record, whichever allowed class it is.</summary>
    public static object Read(byte[] data, NrbfAllowList allow)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new MemoryStream(data, writable: false);
        return NrbfReader.Read(stream, allow, typeof(object));
    }
}
