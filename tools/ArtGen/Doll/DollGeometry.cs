using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Where the doll's body is, in art space: an 800 px square, y down, the feet on y = 740 and the middle on x = 400.
/// Every picture of the doll and its wardrobe is drawn here in the set-up pose, so pieces fit each other and the
/// baker only has to work out each picture's offset from its bone. "R" is the doll's own right (the viewer's left).
/// </summary>
public static class DollGeometry
{
    public const int Canvas = 800;
    public const float MidX = 400, GroundY = 740;

    public static readonly SKPoint HeadCentre = new(400, 298);
    public const float FaceRx = 122, FaceRy = 110;
    public static readonly SKPoint EyeR = new(350, 312), EyeL = new(450, 312);
    public static readonly SKPoint MouthAt = new(400, 366);
    public const float BrowY = 262;

    public const float NeckTop = 400, ShoulderY = 432, ChestY = 468, WaistY = 500, HipY = 546;
    public const float ShoulderHalf = 48, WaistHalf = 42, HipHalf = 52;

    public static readonly SKPoint ShoulderR = new(354, 444), ElbowR = new(340, 500), WristR = new(332, 552);
    public static readonly SKPoint HandR = new(330, 566);
    public const float HandRadius = 17;
    public static readonly SKPoint HipR = new(378, 548), KneeR = new(377, 640), AnkleR = new(376, 720);
    public static readonly SKPoint FootR = new(372, 728);

    public static SKPoint ShoulderL => Mirror(ShoulderR);
    public static SKPoint ElbowL => Mirror(ElbowR);
    public static SKPoint WristL => Mirror(WristR);
    public static SKPoint HandL => Mirror(HandR);
    public static SKPoint HipL => Mirror(HipR);
    public static SKPoint KneeL => Mirror(KneeR);
    public static SKPoint AnkleL => Mirror(AnkleR);
    public static SKPoint FootL => Mirror(FootR);

    public static SKPoint Mirror(SKPoint p) => new(2 * MidX - p.X, p.Y);

    /// <summary>Art space to skeleton space (y up, origin between the feet).</summary>
    public static SKPoint ToWorld(SKPoint p) => new(p.X - MidX, GroundY - p.Y);
}
