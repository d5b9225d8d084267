namespace Atelier.Desktop.Tests;

/// <summary>
/// A sentence in each of the thirteen display languages of the settings list (by system-language number),
/// with the characters each script leans on: accents, Cyrillic, Hangul, kana, simplified and traditional
/// ideographs, full-width punctuation. The catch-all entry is Latin with the heaviest diacritics.
/// </summary>
internal static class LanguageSamples
{
    public static readonly (int Language, string Name, string Text)[] All =
    [
        (6, "Chinese", "换装游戏：选择发型、衣服和鞋子。设置语言"),
        (41, "ChineseTraditional", "換裝遊戲：選擇髮型、衣服和鞋子。設定語言"),
        (10, "English", "Dress up: pick a hairstyle, clothes & shoes!"),
        (23, "Korean", "옷 입히기: 헤어스타일, 옷, 신발을 고르세요!"),
        (20, "Indonesian", "Dandani karaktermu: pilih gaya rambut dan sepatu!"),
        (14, "French", "Habille-la : choisis une coiffure, des chaussures ! Été, œuvre."),
        (21, "Italian", "Vestila: scegli acconciatura e scarpe! Così è più bello."),
        (42, "CatchAll", "Hãy chọn kiểu tóc, quần áo và giày dép! Żółć, şık."),
        (28, "Portuguese", "Vista-a: escolha o penteado e os sapatos! Ação, coração."),
        (30, "Russian", "Наряди её: выбери причёску, одежду и обувь!"),
        (15, "German", "Zieh sie an: Wähle Frisur und Schuhe! Größe, süß."),
        (22, "Japanese", "着せ替え：髪型、服、靴を選んでね！ゲームを始めよう"),
        (34, "Spanish", "¡Vístela! Elige peinado, ropa y zapatos. ¿Mañana?"),
    ];
}
