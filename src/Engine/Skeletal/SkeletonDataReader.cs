/*
 * Builds the runtime SkeletonData from a deserialized SkeletonFile, replacing names with array
 * indices. The stages run in dependency order: slots need the bones, skins need the slots, and
 * animations need the bone, slot and event tables. Broken references, duplicate names and bad
 * values throw through Fail with the place named, so a caller gets a complete result or an
 * exception. An unsupported attachment type or a set-up attachment the default skin lacks only
 * logs a warning, and loading goes on.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>Turns the file model into runtime data, checking every cross-reference on the way.</summary>
internal static class SkeletonDataReader
{
    public static SkeletonData Read(SkeletonFile file)
    {
        // An explicit null in the JSON overwrites the model's property initialisers, so this
        // section and the ones below each need their own fallback.
        var header = file.Info ?? new SkeletonFile.Header();
        var (bones, order) = ReadBones(file.Bones ?? []);
        // ReadBones has already refused duplicate names, so building this map cannot fail on a
        // repeated key; the same holds for slots.
        var boneIndex = bones.ToDictionary(b => b.Name, b => b.Index, StringComparer.Ordinal);
        var slots = ReadSlots(file.Slots ?? [], bones, boneIndex);
        var slotIndex = slots.ToDictionary(s => s.Name, s => s.Index, StringComparer.Ordinal);
        var skins = ReadSkins(file.Skins ?? [], slots.Length, slotIndex);
        // Must follow ReadSkins, which returns at least one skin, so index 0 is valid even for a
        // file without skins.
        foreach (var slot in slots)
            if (slot.AttachmentName is { } a && skins[0].GetAttachment(slot.Index, a) is null)
                Log.WarningOnce($"skeletal.setup.{header.Name}.{slot.Name}",
                    $"Skeleton '{header.Name}': slot '{slot.Name}' shows '{a}', which its default skin lacks");
        var events = ReadEvents(file.Events ?? []);
        var animations = (file.Animations ?? [])
            .Select(p => ReadAnimation(p.Key, p.Value, boneIndex, slotIndex, events)).ToArray();
        return new SkeletonData(header, bones, order, slots, skins, events, animations);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions and the compiler knows the path ends there.
    /// </summary>
    private static SkeletonDataException Fail(string message) => new("skeleton JSON: " + message);

    /// <summary>
    /// The bones keep their file positions, which serve as their indices; Order lists those indices
    /// with parents first. For a file listing hand (child of arm) and then arm, hand stays at 0 and
    /// arm at 1, while Order is [1, 0].
    /// </summary>
    private static (BoneData[] Bones, int[] Order) ReadBones(List<SkeletonFile.Bone> source)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < source.Count; i++)
        {
            // A null list entry yields a null name here and is refused along with nameless bones,
            // so Build can dereference its source freely.
            var name = source[i]?.Name;
            if (string.IsNullOrEmpty(name)) throw Fail($"bone {i} has no name");
            if (!index.TryAdd(name, i)) throw Fail($"bone '{name}' is defined twice");
        }

        // Parents may be listed after their children; build them first and refuse cycles.
        var bones = new BoneData?[source.Count];
        var order = new List<int>(source.Count);
        // Flags are never cleared. Build returns finished bones before testing them, so a set flag
        // on an unfinished bone means it is still waiting for its own parent. With a under b and b
        // under a, Build(a) calls Build(b), which calls Build(a) again and fails.
        var visiting = new bool[source.Count];
        BoneData Build(int i)
        {
            if (bones[i] is { } done) return done;
            var b = source[i];
            if (visiting[i]) throw Fail($"bone '{b.Name}' is its own ancestor");
            visiting[i] = true;
            BoneData? parent = null;
            if (b.Parent is { } p)
            {
                if (!index.TryGetValue(p, out var pi)) throw Fail($"bone '{b.Name}': parent '{p}' does not exist");
                parent = Build(pi);
            }
            // Added only after the parent's Build has returned, which is what puts parents ahead
            // of children in the order.
            order.Add(i);
            return bones[i] = new BoneData(i, b.Name, parent, b);
        }
        for (var i = 0; i < source.Count; i++) Build(i);
        return (Array.ConvertAll(bones, b => b!), order.ToArray());
    }

    /// <summary>
    /// A slot's index is its place in the file, which is also its draw order, so the list must not
    /// be rearranged.
    /// </summary>
    private static SlotData[] ReadSlots(List<SkeletonFile.Slot> source, BoneData[] bones, Dictionary<string, int> boneIndex)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var slots = new SlotData[source.Count];
        for (var i = 0; i < source.Count; i++)
        {
            var s = source[i] ?? throw Fail($"slot {i} is null");
            if (string.IsNullOrEmpty(s.Name)) throw Fail($"slot {i} has no name");
            if (!names.Add(s.Name)) throw Fail($"slot '{s.Name}' is defined twice");
            if (s.Bone is null || !boneIndex.TryGetValue(s.Bone, out var bone))
                throw Fail($"slot '{s.Name}': bone '{s.Bone}' does not exist");
            slots[i] = new SlotData(i, s.Name, bones[bone], ParseColor(s.Color, $"slot '{s.Name}'"), s.Attachment);
        }
        return slots;
    }

    private static Skin[] ReadSkins(List<SkeletonFile.Skin> source, int slotCount, Dictionary<string, int> slotIndex)
    {
        var skins = new List<Skin>();
        foreach (var s in source)
        {
            if (s is null) throw Fail($"skin {skins.Count} is null");
            // A null name counts as "default", so it clashes with another skin that is unnamed or
            // called "default".
            var name = s.Name ?? "default";
            if (skins.Any(k => k.Name == name)) throw Fail($"skin '{name}' is defined twice");
            var bySlot = new Dictionary<string, IReadOnlyDictionary<string, RegionAttachment>>(StringComparer.Ordinal);
            foreach (var (slot, map) in s.Attachments ?? [])
            {
                // Checking here means the slotIndex[n] lookup handed to Skin below finds every
                // slot name in bySlot.
                if (!slotIndex.ContainsKey(slot)) throw Fail($"skin '{name}': slot '{slot}' does not exist");
                var attachments = new Dictionary<string, RegionAttachment>(StringComparer.Ordinal);
                foreach (var (attachmentName, a) in map ?? [])
                {
                    var where = $"skin '{name}', slot '{slot}', attachment '{attachmentName}'";
                    if (a is null) throw Fail(where + " is null");
                    if ((a.Type ?? "region") != "region")
                    {
                        Log.WarningOnce("skeletal.type." + a.Type, $"{where}: attachments of type '{a.Type}' are not supported; skipped");
                        // The skipped attachment is absent from the skin, so a slot naming it for
                        // the set-up pose also gets the warning in Read.
                        continue;
                    }
                    attachments[attachmentName] = new RegionAttachment(attachmentName, a, ParseColor(a.Color, where));
                }
                bySlot[slot] = attachments;
            }
            skins.Add(new Skin(name, slotCount, bySlot, n => slotIndex[n]));
        }
        // Callers reach for the first skin; a file without skins still has an empty one.
        if (skins.Count == 0) skins.Add(new Skin("default", slotCount, new(), n => slotIndex[n]));
        return skins.ToArray();
    }

    private static Dictionary<string, EventData> ReadEvents(Dictionary<string, SkeletonFile.Event> source)
    {
        var events = new Dictionary<string, EventData>(StringComparer.Ordinal);
        // A null definition still declares the event, with zeros and no string, so animations may
        // refer to it.
        foreach (var (name, e) in source)
            events[name] = new EventData(name, e?.Int ?? 0, e?.Float ?? 0, e?.String);
        return events;
    }

    private static Animation ReadAnimation(string name, SkeletonFile.Animation? source, Dictionary<string, int> boneIndex,
        Dictionary<string, int> slotIndex, Dictionary<string, EventData> events)
    {
        var where = $"animation '{name}'";
        if (source is null) throw Fail(where + " is null");
        var timelines = new List<Timeline>();
        foreach (var (bone, t) in source.Bones ?? [])
        {
            if (!boneIndex.TryGetValue(bone, out var b)) throw Fail($"{where}: bone '{bone}' does not exist");
            if (t is null) continue;
            var at = $"{where}, bone '{bone}'";
            // The pattern looks as if it always matches, but deconstructing a nullable tuple fails
            // on null, so a channel without keys adds no timeline.
            if (Keys(t.Rotate, at + ", rotate") is var (rt, rs, rk))
                timelines.Add(new RotateTimeline(b, rt, rs, rk.Select(k => k.Angle).ToArray()));
            if (Keys(t.Translate, at + ", translate") is var (tt, ts, tk))
                timelines.Add(new VectorTimeline(b, Channel.Translate, tt, ts, tk.Select(k => k.X).ToArray(), tk.Select(k => k.Y).ToArray()));
            if (Keys(t.Scale, at + ", scale") is var (st, ss, sk))
                timelines.Add(new VectorTimeline(b, Channel.Scale, st, ss, sk.Select(k => k.X).ToArray(), sk.Select(k => k.Y).ToArray()));
        }
        foreach (var (slot, t) in source.Slots ?? [])
        {
            if (!slotIndex.TryGetValue(slot, out var s)) throw Fail($"{where}: slot '{slot}' does not exist");
            if (t is null) continue;
            var at = $"{where}, slot '{slot}'";
            // The stepped flags are dropped because attachments switch at a key rather than blend;
            // Keys still rejects an unknown curve name.
            if (Keys(t.Attachment, at + ", attachment") is var (att, _, ak))
                timelines.Add(new AttachmentTimeline(s, att, ak.Select(k => k.Name).ToArray()));
            if (Keys(t.Color, at + ", color") is var (ct, cs, ck))
                timelines.Add(new ColorTimeline(s, ct, cs, ck.Select((k, i) => ParseColor(k.Color, $"{at}, color key {i}")).ToArray()));
        }
        var fired = new List<SkeletonEvent>();
        foreach (var e in source.Events ?? [])
        {
            if (e is null) throw Fail($"{where}: an event key is null");
            // A dictionary lookup throws on a null key, so a null name is searched for as an empty
            // one.
            if (!events.TryGetValue(e.Name ?? "", out var data)) throw Fail($"{where}: event '{e.Name}' is not defined");
            CheckTime(e.Time, $"{where}, event '{e.Name}'");
            // Only a null falls back to the event's default: if the event has Int 5, a key without
            // one fires 5, while a key with 0 fires 0.
            fired.Add(new SkeletonEvent(data, e.Time, e.Int ?? data.Int, e.Float ?? data.Float, e.String ?? data.String));
        }
        // OrderBy is stable, so events sharing a time keep their file order.
        return new Animation(name, timelines.ToArray(), fired.OrderBy(e => e.Time).ToArray());
    }

    /// <summary>Keys in time order with their times and stepped flags, or null when there are none.</summary>
    private static (float[] Times, bool[] Stepped, T[] Keys)? Keys<T>(List<T>? source, string where) where T : SkeletonFile.Key
    {
        if (source is null || source.Count == 0) return null;
        // Nulls and bad times must be refused before the sort, which reads each key's Time.
        // Positions in these messages follow the file; those in the curve and colour messages
        // follow time order.
        for (var i = 0; i < source.Count; i++)
        {
            if (source[i] is null) throw Fail($"{where} key {i} is null");
            CheckTime(source[i].Time, $"{where} key {i}");
        }
        var keys = source.OrderBy(k => k.Time).ToArray();
        var stepped = keys.Select((k, i) => k.Curve switch
        {
            null or "linear" => false,
            "stepped" => true,
            _ => throw Fail($"{where} key {i}: unknown curve '{k.Curve}' (expected \"linear\" or \"stepped\")"),
        }).ToArray();
        return (keys.Select(k => k.Time).ToArray(), stepped, keys);
    }

    private static void CheckTime(float time, string where)
    {
        // NaN compares false with zero, so the sign test alone would let it through.
        if (!float.IsFinite(time) || time < 0) throw Fail($"{where}: time {time} must be zero or more");
    }

    private static Color ParseColor(string? text, string where) =>
        text is null ? Color.White
        : Color.TryParseHex(text, out var c) ? c
        : throw Fail($"{where}: colour '{text}' is not RRGGBBAA hex");
}
