
/*
 * Supplies on-screen wording as constant data: a row is found by its text key and read at the
 * position of a language, and nothing here looks up, fills or formats a text. Where a hint has
 * both a keys and a touch wording, these are separate rows with separate keys, so switching
 * between them means switching the key, as InputHints does with a label's Key when the kind of
 * input changes. Placeholders stay in the text as written, and whoever displays it must fill them.
 * A key is therefore a contract with its users: renaming one here means renaming it wherever it is
 * asked for.
 */
namespace Funfair.Game.UI;

/// <summary>
/// The gameplay screen's hints, in the languages of <see cref="GameTexts.Languages"/>: each hint that says how to
/// move or act comes twice, naming the keys and the mouse, and naming the touch gestures.
/// </summary>
public static class HudTexts
{
    /// <summary>
    /// Each row holds seven strings: the key at index 0, then English, Vietnamese, Russian,
    /// Spanish, Portuguese and Indonesian at 1 to 6. The rows are separate arrays, so the compiler
    /// catches neither a missing text nor a repeated key; leaving out the Russian one would move
    /// Spanish into index 3. Translations may reorder words but must keep the same placeholders:
    /// {WALK} and {USE} are names, while {0} and {1} are string.Format slots, so 2 and 5 turn
    /// CAROUSEL_GOLD_COUNT into "Gold boxes down: 2 of 5". Names must be replaced before any
    /// string.Format call, which throws on {USE}; NoticeLine keeps that order.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "SUGGEST_KEYS", "Find a way out of the elevator. Walk with {WALK}, look with the mouse (click the view to capture it), use with {USE} or a click.", "Hãy tìm đường ra khỏi thang máy. Đi bằng {WALK}, nhìn bằng chuột (bấm vào khung cảnh để giữ chuột), dùng đồ bằng {USE} hoặc bấm chuột.", "Найди выход из лифта. Ходи клавишами {WALK}, смотри мышью (щёлкни по виду, чтобы захватить её), действуй клавишей {USE} или щелчком.", "Sal del ascensor. Camina con {WALK}, mira con el ratón (haz clic en la vista para capturarlo) y usa con {USE} o un clic.", "Saia do elevador. Ande com {WALK}, olhe com o mouse (clique na cena para capturá-lo) e use com {USE} ou um clique.", "Cari jalan keluar dari lift. Berjalan dengan {WALK}, melihat dengan mouse (klik layar untuk menangkapnya), pakai dengan {USE} atau klik." },
        new[] { "TUTORIAL_USE_TOUCH", "Tap USE to pick up the bear", "Chạm DÙNG để nhặt chú gấu", "Нажми «Взять», чтобы поднять медвежонка", "Toca USAR para recoger al osito", "Toque em USAR para pegar o ursinho", "Ketuk PAKAI untuk mengambil beruang" },
        new[] { "TUTORIAL_USE_KEYS", "Press {USE} (or click) to pick up the bear", "Nhấn {USE} (hoặc bấm chuột) để nhặt chú gấu", "Нажми {USE} (или щёлкни), чтобы поднять медвежонка", "Pulsa {USE} (o haz clic) para recoger al osito", "Aperte {USE} (ou clique) para pegar o ursinho", "Tekan {USE} (atau klik) untuk mengambil beruang" },
        new[] { "CONTINUE_KEYS", "Click or press Esc to continue", "Bấm chuột hoặc nhấn Esc để tiếp tục", "Щёлкни или нажми Esc, чтобы продолжить", "Haz clic o pulsa Esc para continuar", "Clique ou pressione Esc para continuar", "Klik atau tekan Esc untuk lanjut" },
        new[] { "CAROUSEL_THROW_HINT", "Flick up to throw: the harder, the farther", "Vuốt lên để ném: càng mạnh càng xa", "Смахни вверх, чтобы бросить: сильнее — дальше", "Desliza hacia arriba para lanzar: cuanto más fuerte, más lejos", "Deslize para cima para arremessar: quanto mais forte, mais longe", "Usap ke atas untuk melempar: makin kuat, makin jauh" },
        new[] { "CAROUSEL_THROW_KEY", "Hold Space to aim, let go to throw", "Giữ Space để ngắm, thả ra để ném", "Держи Пробел, чтобы целиться, отпусти — бросок", "Mantén Espacio para apuntar, suelta para lanzar", "Segure Espaço para mirar, solte para arremessar", "Tahan Spasi untuk membidik, lepas untuk melempar" },
        new[] { "CAROUSEL_GOLD_COUNT", "Gold boxes down: {0} of {1}", "Hộp vàng đã đổ: {0}/{1}", "Сбито золотых ящиков: {0} из {1}", "Cajas doradas derribadas: {0} de {1}", "Caixas douradas derrubadas: {0} de {1}", "Kotak emas jatuh: {0} dari {1}" },
        new[] { "BUMPER_RULE", "Ram the car under the red arrow with your front bumper. Any other hit wakes Deep.", "Dùng cản trước húc chiếc xe dưới mũi tên đỏ. Đụng xe khác sẽ đánh thức Deep.", "Тарань передним бампером машину под красной стрелкой. Любой другой удар будит Дипа.", "Embiste con el parachoques delantero el coche bajo la flecha roja. Cualquier otro choque despierta a Deep.", "Bata com o para-choque dianteiro no carrinho sob a seta vermelha. Qualquer outra batida acorda o Deep.", "Tabrak mobil di bawah panah merah dengan bemper depan. Tabrakan lain membangunkan Deep." },
        new[] { "BUMPER_WON", "4/4  Round won!", "4/4  Thắng rồi!", "4/4  Заезд выигран!", "4/4  ¡Ronda ganada!", "4/4  Rodada vencida!", "4/4  Putaran menang!" },
        new[] { "LOCKBOX_HINT", "Tap the points in the order the hint shows", "Chạm vào các điểm theo thứ tự trong gợi ý", "Нажимай на точки в том порядке, что показан в подсказке", "Toca los puntos en el orden que muestra la pista", "Toque nos pontos na ordem que a dica mostra", "Ketuk titik-titik sesuai urutan pada petunjuk" },
        new[] { "HOLD_TO_SPRAY", "Hold to spray", "Giữ để phun", "Держи, чтобы тушить", "Mantén para rociar", "Segure para borrifar", "Tahan untuk menyemprot" },
    };
}
