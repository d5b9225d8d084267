/*
 * Keeps one skin's attachments under two keys, slot name and slot index, both leading to the same
 * inner maps, so either lookup finds the same attachment.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>A set of attachments by slot, looked up by slot name or by slot index.</summary>
public sealed class Skin
{
    private readonly Dictionary<string, RegionAttachment>?[] bySlot;

    internal Skin(string name, int slotCount, Dictionary<string, IReadOnlyDictionary<string, RegionAttachment>> attachments,
        Func<string, int> slotIndex)
    {
        Name = name;
        Attachments = attachments;
        bySlot = new Dictionary<string, RegionAttachment>?[slotCount];
        // The cast throws unless each inner map is a real Dictionary, and slotIndex must return an
        // index below slotCount. Slots the skin doesn't mention stay null.
        foreach (var (slot, map) in attachments) bySlot[slotIndex(slot)] = (Dictionary<string, RegionAttachment>)map;
    }

    public string Name { get; }

    /// <summary>Slot name → attachment name → attachment, in file order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, RegionAttachment>> Attachments { get; }

    /// <summary>
    /// The uint cast turns -1 into 4294967295, so one comparison rejects negative and too-large
    /// indexes alike, giving null.
    /// </summary>
    public RegionAttachment? GetAttachment(int slotIndex, string attachmentName) =>
        (uint)slotIndex < (uint)bySlot.Length && bySlot[slotIndex] is { } map ? map.GetValueOrDefault(attachmentName) : null;

    public RegionAttachment? GetAttachment(string slotName, string attachmentName) =>
        Attachments.TryGetValue(slotName, out var map) ? map.GetValueOrDefault(attachmentName) : null;

    public override string ToString() => Name;
}
