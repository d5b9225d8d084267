namespace Atelier.Engine.UI;

/// <summary>Character classes that text layout breaks lines by.</summary>
internal static class TextChars
{
    /// <summary>CJK ideographs, kana, Hangul and full-width forms: a line may break before and after each.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'
          or >= '\u2E80' and <= '\u303F'
          or >= '\u3040' and <= '\u30FF'
          or >= '\u3100' and <= '\u31FF'
          or >= '\u3400' and <= '\u4DBF'
          or >= '\u4E00' and <= '\u9FFF'
          or >= '\uAC00' and <= '\uD7AF'
          or >= '\uF900' and <= '\uFAFF'
          or >= '\uFF00' and <= '\uFFEF';

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    /// <summary>Closing brackets and trailing punctuation: a wrapped line must not start with one.</summary>
    public static bool IsClosing(char c) => c is
        '。' or '、' or '，' or '．' or '：' or '；' or '！' or '？' or '…' or '‥' or '・'
        or '）' or '」' or '』' or '】' or '〉' or '》' or '〕' or '〗' or '〙' or '〛' or '］' or '｝' or '｠'
        or '”' or '’' or '｡' or '｣' or '､'
        or ')' or ']' or '}' or '!' or '?' or ',' or '.' or ':' or ';';

    /// <summary>Opening brackets and quotes: a wrapped line must not end with one.</summary>
    public static bool IsOpening(char c) => c is
        '（' or '「' or '『' or '【' or '〈' or '《' or '〔' or '〖' or '〘' or '〚' or '［' or '｛' or '｟'
        or '“' or '‘' or '｢'
        or '(' or '[' or '{';
}
