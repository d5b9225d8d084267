namespace Atelier;

/// <summary>One button of the settings' language list: the text id of its label and the system-language number it picks.</summary>
public sealed record LanguageChoice(int LabelId, int Language);
