/*
 * Holds the outcome of a scan as flat arrays of plain records, which carry integers such as
 * fileType and parentIndex instead of references to one another.
 */
namespace Brindlecot.ProjectCleanUpTool;

/// <summary>What a scan for unused files found out about a project.</summary>
public sealed class CleanUpToolDatabase : DataAsset
{
    public FileInfo[] fileInfos = [];
    public Node[] nodes = [];
    public FileType[] types = [];
    public long dataCollectingTimestamp;
    public bool connectToBuild;
    public string[] scannedAssetPaths = [];

    /// <summary>
    /// The generated equality compares nodeIndexes by reference, so records with equal contents but
    /// separate arrays differ.
    /// </summary>
    public sealed record FileInfo(
        string filename, string guid, int fileType, string diskSize, string buildSize, bool deleted, bool usedInBuild,
        int[] nodeIndexes);

    public sealed record Node(int rootFileIndex, int parentIndex, int fileIndex);

    public sealed record FileType(string extension, string type, string[] folders);
}
