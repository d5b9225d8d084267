/*
 * Generates all the doll's files from the wardrobe catalogue. Run checks the reserved ids before
 * writing anything, so a bad id stops it with the existing files untouched. It then bakes the base
 * skeleton and the parts, which the thumbnails and attachment lists reuse. Baking and thumbnail
 * drawing run in parallel, so the drawing actions must not change shared state; AsOrdered keeps
 * the results in catalogue order.
 */
using System.Text.Json;
using Atelier.Engine.Assets;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// "doll": the base skeleton "10001", every wardrobe part and face, the thumbnails, the attachment lists and the
/// wardrobe tables.
/// </summary>
public sealed class DollCommand : IArtCommand
{
    public string Name => "doll";
    public string Help => "the doll, its wardrobe parts, thumbnails, attachment lists and tables";
    public bool PartOfAll => true;

    public void Run(ArtContext ctx)
    {
        var items = Catalogue.Build();
        var rows = items.Where(i => i.InDressTable).Select(i => i.Id).ToHashSet();
        var missing = ReservedIds.Named().Where(id => !rows.Contains(id)).Distinct().ToList();
        if (missing.Count > 0) throw new InvalidOperationException("reserved ids without a dress row: " + string.Join(", ", missing));
        var prizes = ReservedIds.Prizes().ToHashSet();
        // FirstOrDefault gives 0 when no id is stray, so 0 here means the check passed.
        if (ReservedIds.RarePrizes.Concat(ReservedIds.FirstThreeCapsules).FirstOrDefault(id => !prizes.Contains(id)) is var stray and not 0)
            throw new InvalidOperationException($"{stray} is named as a capsule prize but is none");
        // The range is half open: the last valid pose id is FirstPose + PoseCount - 1.
        if (ReservedIds.PresetPoses.Any(id => id < ReservedIds.FirstPose || id >= ReservedIds.FirstPose + ReservedIds.PoseCount))
            throw new InvalidOperationException("a preset pose id has no pose");
        // Unlike the parts, the skeleton is baked with the slot names, set-up attachments and
        // motions.
        var body = PartBaker.Bake(ReservedIds.BaseSkeleton.ToString(), BaseBody.Pictures(), Rig.SlotNames, BaseBody.SetupAttachment, Motions.All());
        // Each picture is named slot plus item id, which tells apart pieces that use the same
        // slot. The group is the id as text, parsed back as the key, so a duplicate id throws
        // here.
        var parts = items.Where(i => i.HasPart).AsParallel().AsOrdered()
            .Select(i => PartBaker.Bake(i.Id.ToString(), i.Layers.Select(l => new Picture(l.Slot, l.Slot + "_" + i.Id, l.Draw)).ToList()))
            .ToDictionary(p => int.Parse(p.Group));

        ctx.Write(DollFiles.Bundle(ctx, body.Group), AssetBundleFormat.Build(body.Entries()));
        foreach (var part in parts.Values) ctx.Write(DollFiles.Bundle(ctx, part.Group), AssetBundleFormat.Build(part.Entries()));
        WriteAttachmentLists(ctx, items, parts);
        var thumbs = new Thumbnails(body, parts);
        WriteThumbnails(ctx, items, thumbs);
        WriteTabIcons(ctx, items, thumbs);
        foreach (var (name, text) in WardrobeTables.Build(items)) ctx.WriteText(DollFiles.Table(ctx, name), text);
        Console.WriteLine($"   {parts.Count} parts, {items.Count(i => i.InDressTable)} dress rows");
    }

    private static void WriteAttachmentLists(ArtContext ctx, List<WardrobeItem> items, Dictionary<int, BakedPart> parts)
    {
        // The same HasPart test filled parts, so the lookup by id below finds every entry.
        var ids = items.Where(i => i.HasPart).Select(i => i.Id).ToList();
        ctx.WriteText(DollFiles.DressJson(ctx, "SkeletonFileList"), JsonSerializer.Serialize(new { fileList = ids }));
        foreach (var id in ids)
        {
            // The property names become the JSON keys exactly as spelled, soltname included, so
            // renaming one changes the file format.
            var list = new { ID = id, attachList = parts[id].Lends.Select(l => new { soltname = l.Slot, attachname = l.Attachment }) };
            ctx.WriteText(DollFiles.DressJson(ctx, id.ToString()), JsonSerializer.Serialize(list));
        }
    }

    private static void WriteTabIcons(ArtContext ctx, List<WardrobeItem> items, Thumbnails thumbs)
    {
        // Every Category needs a piece in TabIcons that has a dress row; otherwise the lookup
        // throws.
        var byId = items.Where(i => i.InDressTable).ToDictionary(i => i.Id);
        var pictures = Enum.GetValues<Category>().AsParallel().AsOrdered()
            .Select(c => new KeyValuePair<string, byte[]>(DollFiles.TabPicture(c) + ".png", thumbs.Tab(c, byId[TabIcons.Pieces[c]])))
            .ToList();
        ctx.Write(DollFiles.Bundle(ctx, TabIcons.Group), AssetBundleFormat.Build(pictures));
    }

    private static void WriteThumbnails(ArtContext ctx, List<WardrobeItem> items, Thumbnails thumbs)
    {
        // Actions, poses and faces have no category group of their own, so they join the Anim
        // thumbnails. Their file names must stay distinct within that bundle.
        var tileGroup = DollFiles.ThumbGroup(Category.Anim);
        // Jobs carry functions rather than pictures, so the drawing waits for the parallel step
        // below.
        var jobs = items.Where(i => i.InDressTable)
            .Select(i => (Group: DollFiles.ThumbGroup(i.Category), Name: i.Id + ".png", Make: (Func<byte[]>)(() => thumbs.Item(i))))
            .Concat(Enumerable.Range(1, ReservedIds.ActionCount).Select(n => (tileGroup, $"action{n}.png", (Func<byte[]>)(() => thumbs.Action("action" + n)))))
            .Concat(Enumerable.Range(1, ReservedIds.PoseCount).Select(n => (tileGroup, $"pose{n}.png", (Func<byte[]>)(() => thumbs.Pose("pose" + n)))))
            .Concat(items.Where(i => !i.InDressTable).Select(f => (tileGroup, f.Id + ".png", (Func<byte[]>)(() => thumbs.Face(f.Id)))))
            .ToList();
        var pictures = jobs.AsParallel().AsOrdered().Select(j => (Group: j.Item1, Name: j.Item2, Png: j.Item3())).ToList();
        // Grouping comes after all drawing because a bundle is built whole, from all the pictures
        // of its group.
        foreach (var group in pictures.GroupBy(p => p.Group))
            ctx.Write(DollFiles.Bundle(ctx, group.Key), AssetBundleFormat.Build(group.Select(g => new KeyValuePair<string, byte[]>(g.Name, g.Png))));
    }
}
