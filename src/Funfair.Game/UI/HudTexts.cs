
namespace Funfair.Game.UI;

/// <summary>
/// The gameplay screen's hints, in the languages of <see cref="GameTexts.Languages"/>: each hint that says how to
/// move or act comes twice, naming the keys and the mouse, and naming the touch gestures.
/// </summary>
public static class HudTexts
{
    public static readonly string[][] Table =
    {
        new[] { "SUGGEST_KEYS", "Find a way out of the elevator. Walk with W A S D, look with the mouse (click the view to capture it), use with E or a click.", "Hãy tìm đường ra khỏi thang máy. Đi bằng W A S D, nhìn bằng chuột (bấm vào khung cảnh để giữ chuột), dùng đồ bằng E hoặc bấm chuột.", "Найди выход из лифта. Ходи клавишами W A S D, смотри мышью (щёлкни по виду, чтобы захватить её), действуй клавишей E или щелчком.", "Sal del ascensor. Camina con W A S D, mira con el ratón (haz clic en la vista para capturarlo) y usa con E o un clic.", "Saia do elevador. Ande com W A S D, olhe com o mouse (clique na cena para capturá-lo) e use com E ou um clique.", "Cari jalan keluar dari lift. Berjalan dengan W A S D, melihat dengan mouse (klik layar untuk menangkapnya), pakai dengan E atau klik." },
        new[] { "TUTORIAL_USE_TOUCH", "Tap USE to pick up the bear", "Chạm DÙNG để nhặt chú gấu", "Нажми «Взять», чтобы поднять медвежонка", "Toca USAR para recoger al osito", "Toque em USAR para pegar o ursinho", "Ketuk PAKAI untuk mengambil beruang" },
        new[] { "TUTORIAL_USE_KEYS", "Press E (or click) to pick up the bear", "Nhấn E (hoặc bấm chuột) để nhặt chú gấu", "Нажми E (или щёлкни), чтобы поднять медвежонка", "Pulsa E (o haz clic) para recoger al osito", "Aperte E (ou clique) para pegar o ursinho", "Tekan E (atau klik) untuk mengambil beruang" },
        new[] { "HOLD_TO_SPRAY", "Hold to spray", "Giữ để phun", "Держи, чтобы тушить", "Mantén para rociar", "Segure para borrifar", "Tahan untuk menyemprot" },
    };
}
