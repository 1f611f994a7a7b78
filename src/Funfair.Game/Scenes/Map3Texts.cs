/*
 * Keeps one table of translated strings and offers three ways into it. Install hands the whole
 * table to MapTexts, English looks up one key's English wording, and Label combines both to build
 * a HUD text that carries its key for translation. Table is the only state here, and the code in
 * this class only reads it. Callers of Label need not call Install first, because Label does so
 * itself.
 */
using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>
/// The game rooms' own signs, hint papers and puzzle panels, in the six languages of <see cref="GameTexts.Languages"/>.
/// The panels are built with the HUD, before the map is ever loaded, so both install the table.
/// </summary>
public static class Map3Texts
{
    /// <summary>
    /// Each row holds seven strings, and position gives them meaning: the key at index 0, then
    /// English, Vietnamese, Russian, Spanish, Portuguese and Indonesian. In the MAP3_CHECK row, for
    /// example, index 1 is CHECK and index 3 is ПРОВЕРКА. A new row needs all seven in this order.
    /// Some wording depends on other rows: MAP3_PS3 quotes the MAP3_REPEAT and MAP3_CHECK captions
    /// in every language, so change them together. Numbers such as the 50 in MAP3_WHACK_HINT are
    /// plain text, repeated in all six translations.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "MAP3_PS3", "Press REPEAT, watch the lamps, press the same buttons, press CHECK.", "Nhấn LẶP LẠI, xem các đèn, nhấn đúng các nút đó, rồi nhấn KIỂM TRA.", "Нажми ПОВТОР, смотри на лампы, нажми те же кнопки, потом ПРОВЕРКА.", "Pulsa REPETIR, mira las lámparas, pulsa los mismos botones y pulsa COMPROBAR.", "Aperte REPETIR, olhe as lâmpadas, aperte os mesmos botões e aperte CONFERIR.", "Tekan ULANGI, lihat lampunya, tekan tombol yang sama, lalu tekan CEK." },
        new[] { "MAP3_REPEAT", "REPEAT", "LẶP LẠI", "ПОВТОР", "REPETIR", "REPETIR", "ULANGI" },
        new[] { "MAP3_CHECK", "CHECK", "KIỂM TRA", "ПРОВЕРКА", "COMPROBAR", "CONFERIR", "CEK" },
        new[] { "MAP3_ROUND", "ROUND", "VÒNG", "РАУНД", "RONDA", "RODADA", "BABAK" },
        new[] { "MAP3_START", "GET READY", "CHUẨN BỊ", "ПРИГОТОВЬСЯ", "PREPÁRATE", "PREPARE-SE", "BERSIAP" },
        new[] { "MAP3_WIN", "YOU WIN!", "BẠN THẮNG!", "ПОБЕДА!", "¡GANASTE!", "VOCÊ VENCEU!", "KAMU MENANG!" },
        new[] { "MAP3_DIE", "BOOM! GAME OVER", "BÙM! HẾT LƯỢT", "БУМ! КОНЕЦ ИГРЫ", "¡BUM! FIN DEL JUEGO", "BUM! FIM DE JOGO", "BUM! PERMAINAN USAI" },
        new[] { "MAP3_FAIL", "TIME'S UP - TRY AGAIN", "HẾT GIỜ - THỬ LẠI", "ВРЕМЯ ВЫШЛО - ЕЩЁ РАЗ", "SE ACABÓ EL TIEMPO - OTRA VEZ", "TEMPO ESGOTADO - DE NOVO", "WAKTU HABIS - COBA LAGI" },
        new[] { "MAP3_WHACK_HINT", "Hit 50 worms. Never the bombs!", "Đập 50 con sâu. Đừng đập bom!", "Прибей 50 червей. Только не бомбы!", "Golpea 50 gusanos. ¡Nunca las bombas!", "Acerte 50 minhocas. Nunca as bombas!", "Pukul 50 cacing. Jangan bomnya!" },
        new[] { "MAP3_WHACK_KEYS", "Click the worms, or press 1-9 as on a keypad", "Bấm vào sâu, hoặc nhấn 1-9 như bàn phím số", "Щёлкай по червям или жми 1-9, как на цифровой клавиатуре", "Haz clic en los gusanos o pulsa 1-9 como en un teclado numérico", "Clique nas minhocas ou aperte 1-9 como num teclado numérico", "Klik cacingnya, atau tekan 1-9 seperti papan angka" },
        new[] { "MAP3_CIRCLES_HINT", "Tap the three buttons to turn the rings until every notch is at the top.", "Chạm ba nút để xoay các vòng cho đến khi mọi khía đều ở trên cùng.", "Нажимай три кнопки и крути кольца, пока все зарубки не окажутся наверху.", "Toca los tres botones para girar los anillos hasta que todas las muescas queden arriba.", "Toque os três botões para girar os anéis até todos os entalhes ficarem no alto.", "Tekan tiga tombol untuk memutar cincin sampai semua takik di atas." },
        new[] { "MAP3_MAZE_HINT", "Drag to tilt the box and roll the marble into the gold hole. Arrow keys tilt too.", "Kéo để nghiêng hộp và lăn viên bi vào lỗ vàng. Phím mũi tên cũng nghiêng được.", "Тяни, чтобы наклонить коробку и закатить шарик в золотую лунку. Стрелки тоже наклоняют.", "Arrastra para inclinar la caja y llevar la canica al hoyo dorado. Las flechas también inclinan.", "Arraste para inclinar a caixa e levar a bolinha ao buraco dourado. As setas também inclinam.", "Geser untuk memiringkan kotak dan gulirkan kelereng ke lubang emas. Tombol panah juga bisa." },
        new[] { "MAP3_PRIZE", "PRIZES", "GIẢI THƯỞNG", "ПРИЗЫ", "PREMIOS", "PRÊMIOS", "HADIAH" },
        new[] { "MAP3_WHACK_SIGN", "WHACK-A-WORM", "ĐẬP SÂU", "ПРИБЕЙ ЧЕРВЯ", "APLASTA GUSANOS", "ACERTE A MINHOCA", "PUKUL CACING" },
        new[] { "MAP3_SLIDE", "SLIDE TO THE CAROUSEL", "CẦU TRƯỢT XUỐNG VÒNG QUAY NGỰA", "ГОРКА К КАРУСЕЛИ", "TOBOGÁN AL CARRUSEL", "ESCORREGADOR PARA O CARROSSEL", "PERSEROTAN KE KOMIDI PUTAR" },
        new[] { "MAP3_JUMP", "JUMPING ROOM", "PHÒNG NHÚN NHẢY", "ПРЫГАТЕЛЬНЫЙ ЗАЛ", "SALA DE SALTOS", "SALA DE PULOS", "RUANG LOMPAT" },
        new[] { "MAP3_PROMPT_PRESS", "Press", "Nhấn", "Нажать", "Pulsar", "Apertar", "Tekan" },
        new[] { "MAP3_PROMPT_PLAY", "Play", "Chơi", "Играть", "Jugar", "Jogar", "Main" },
        new[] { "MAP3_PROMPT_SLIDE", "Slide down", "Trượt xuống", "Съехать вниз", "Deslizarse", "Escorregar", "Meluncur" },
    };

    /// <summary>Adds the map's texts to every language; safe to call on each load.</summary>
    public static void Install() => MapTexts.Install(Table);

    /// <summary>
    /// The lookup is given Table directly, so the key must be one of the first strings in the rows
    /// above.
    /// </summary>
    public static string English(string key) => MapTexts.English(Table, key);

    /// <summary>A HUD label showing one of these texts in the player's language.</summary>
    public static Text Label(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color? color = null)
    {
        // Comes first so that the table is handed over before the label gets a key from it, even
        // when no map has loaded yet.
        Install();
        // The label starts out with the English wording; the player's language is left to the
        // component added next.
        var text = Ui.PlainLabel(parent, name, English(key), anchor, position, size, fontSize, color);
        // The key, not the translated string, is stored on the label: for MAP3_CHECK the text
        // begins as CHECK and the component holds MAP3_CHECK. Key is assigned only after
        // AddComponent has returned, so code that runs during the adding does not see it yet.
        text.GameObject.AddComponent<LocalizedLabel>().Key = key;
        // Lets pointer hits pass through the text, so a caption laid over a button does not take
        // the click meant for it.
        text.RaycastTarget = false;
        return text;
    }
}
