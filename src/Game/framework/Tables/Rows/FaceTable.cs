using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_face", keyed by the face's part id; also the saved form of its marks.</summary>
public class FaceTable : JsonBase
{
    public bool isNew;
    public bool isUnlock;
}
