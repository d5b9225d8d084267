/*
 * Supplies two skeletons as JSON text, so tests can load them without reading a file. The doll is
 * the character under test; the part is a second skeleton whose hair and hat slots carry the same
 * names as the doll's, which lets a test look up an attachment in the part and hang it in the
 * doll's slot. Tests assert numbers derived from this text, so changing a size, a key time or the
 * slot order breaks expectations in other classes.
 */
using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

/// <summary>Small hand-written skeletons: a doll with a few poses, and a part that lends it a hairstyle.</summary>
public static class SkeletalFixtures
{
    /// <summary>
    /// Key angles are offsets from the setup rotation: the arm is set up at 90, so half a second
    /// into "wave" it stands at 90 + 45 = 135. Slot order is draw order, which makes "hair" index
    /// 2, and "hat" starts empty so a part can fill it. "hair_b" has a path, so its region name
    /// (hair_curly) differs from its attachment name. The last key of "spin", at 4, sets that
    /// animation's duration.
    /// </summary>
    public const string Doll = """
    {
      "skeleton": { "name": "doll", "width": 100, "height": 200, "atlas": "doll" },
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 100 },
        { "name": "arm", "parent": "body", "x": 20, "y": 30, "rotation": 90 },
        { "name": "head", "parent": "body", "y": 60 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "arm", "bone": "arm", "color": "ff8080ff", "attachment": "arm" },
        { "name": "hair", "bone": "head", "attachment": "hair_a" },
        { "name": "hat", "bone": "head" }
      ],
      "skins": [
        { "name": "default", "attachments": {
          "body": { "body": { "width": 40, "height": 80 } },
          "arm": { "arm": { "x": 10, "width": 20, "height": 8 } },
          "hair": {
            "hair_a": { "width": 30, "height": 30 },
            "hair_b": { "path": "hair_curly", "width": 32, "height": 32, "color": "ffffff80" }
          }
        } }
      ],
      "events": { "step": { "int": 1 }, "shout": { "string": "hey" } },
      "animations": {
        "Idle": { "bones": { "body": { "rotate": [
          { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 10 }, { "time": 1, "angle": 0 } ] } } },
        "wave": {
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } },
          "events": [ { "time": 0.25, "name": "step" }, { "time": 1, "name": "shout", "int": 7 } ]
        },
        "raise": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 40 }, { "time": 1, "angle": 40 } ] } } },
        "blink": { "slots": { "hair": {
          "attachment": [ { "time": 0, "name": "hair_a" }, { "time": 0.5, "name": "hair_b" }, { "time": 0.75, "name": null } ],
          "color": [ { "time": 0, "color": "ffffffff", "curve": "stepped" }, { "time": 0.5, "color": "000000ff" }, { "time": 1, "color": "ffffffff" } ]
        } } },
        "jump": { "bones": { "body": {
          "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 10, "y": 50 } ],
          "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 2, "y": 0.5 } ]
        } } },
        "spin": { "bones": { "arm": { "rotate": [
          { "time": 0, "angle": 170 }, { "time": 1, "angle": -170 }, { "time": 2, "angle": 0, "curve": "stepped" }, { "time": 3, "angle": 90 }, { "time": 4, "angle": 300 } ] } } },
        "clap": { "events": [ { "time": 0, "name": "step" }, { "time": 0.5, "name": "shout" }, { "time": 1, "name": "step" } ] }
      }
    }
    """;

    /// <summary>A worn part: its own skeleton whose default skin holds a hairstyle and a hat.</summary>
    public const string HatPart = """
    {
      "skeleton": { "name": "20001", "atlas": "20001" },
      "bones": [ { "name": "root" } ],
      "slots": [ { "name": "hat", "bone": "root" }, { "name": "hair", "bone": "root", "attachment": "hair_long" } ],
      "skins": [ { "attachments": {
        "hair": { "hair_long": { "path": "p/hair_long", "y": 5, "width": 10, "height": 20 } },
        "hat": { "cap": { "width": 36, "height": 12 } }
      } } ]
    }
    """;

    /// <summary>
    /// Without an atlas the attachments keep a null Region and a graphic draws no quads from them;
    /// pass a FakeAtlas when a test looks at pictures, or call ResolveRegions on the result
    /// afterwards.
    /// </summary>
    public static SkeletonData LoadDoll(IAtlasRegions? atlas = null) => SkeletonData.Load(Doll, atlas);

}
