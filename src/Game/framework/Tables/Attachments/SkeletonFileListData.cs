namespace Atelier;

/// <summary>The attachment list file "SkeletonFileList": the part ids that have an attachment list.</summary>
public class SkeletonFileListData
{
    public List<int> fileList = new();
}
