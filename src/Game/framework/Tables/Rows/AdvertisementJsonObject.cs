namespace QV;

/// <summary>A row of "Table/Advertisement": one house video and how often it is drawn.</summary>
public class AdvertisementJsonObject : JsonBase
{
    /// <summary>Name of the video under "Res/Video/".</summary>
    public string Video_number = "";

    /// <summary>Draw weight; 0 or less is never drawn.</summary>
    public int Probability;

    /// <summary>
    /// The name of the setting that holds the page opened when the video is tapped ("urlStore"): addresses are
    /// configuration, so they live in the settings file, not here.
    /// </summary>
    public string Link = "";
}
