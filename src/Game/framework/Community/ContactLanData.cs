using QV;

namespace Atelier;

/// <summary>One line of a community language file: a text by its <see cref="JsonBase.ID"/>.</summary>
public class ContactLanData : JsonBase
{
    public string text = "";
}
