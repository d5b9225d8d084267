namespace Atelier.ArtGen;

/// <summary>One generator command ("doll", "skin", "rooms", "sounds", a contact sheet...).</summary>
public interface IArtCommand
{
    /// <summary>The word typed after the tool's name.</summary>
    string Name { get; }

    /// <summary>One line for the help text.</summary>
    string Help { get; }

    /// <summary>True when "all" regenerates it (contact sheets and previews are not part of "all").</summary>
    bool PartOfAll { get; }

    void Run(ArtContext context);
}
