/*
 * Holds the wording of the carousel map's signs and poster as one table and hands it to MapTexts
 * for both installing and looking up. Map4.Build calls Install before it creates the first object
 * of the map.
 */
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>The carousel map's own signs and its rules poster, in the six languages of <see cref="GameTexts.Languages"/>.</summary>
public static class Map4Texts
{
    /// <summary>
    /// Column 0 is the key and column n + 1 is the text for language n of GameTexts.Languages: for
    /// MAP4_EXIT, language 0 reads row[1], "EXIT", and language 2 reads row[3], "ВЫХОД". A row with
    /// fewer texts than there are languages makes Install throw. Install tests only the first row's
    /// key to see whether the table is already in, so that key must not be used by another table.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "MAP4_PS4",
            "CAROUSEL RULES\n1. The gate scans the RABBIT.\n2. The BEAR powers the ride machine.\n3. The rabbit buys tickets: 5 % each.\n4. A ride needs 2 balls.\n5. Knock over TWO gold boxes.",
            "LUẬT VÒNG QUAY\n1. Cổng quét THỎ.\n2. GẤU cấp điện cho máy trò chơi.\n3. Thỏ mua vé: 5 % mỗi vé.\n4. Mỗi lượt cần 2 quả bóng.\n5. Hạ HAI hộp vàng.",
            "ПРАВИЛА КАРУСЕЛИ\n1. Ворота сканируют КРОЛИКА.\n2. МИШКА питает автомат аттракциона.\n3. Кролик покупает билеты: 5 % за штуку.\n4. Заезд — это 2 мяча.\n5. Сбей ДВА золотых ящика.",
            "REGLAS DEL CARRUSEL\n1. La puerta escanea al CONEJO.\n2. El OSO da energía a la máquina de la atracción.\n3. El conejo compra boletos: 5 % cada uno.\n4. Una vuelta necesita 2 pelotas.\n5. Derriba DOS cajas doradas.",
            "REGRAS DO CARROSSEL\n1. O portão escaneia o COELHO.\n2. O URSO liga a máquina do brinquedo.\n3. O coelho compra ingressos: 5 % cada.\n4. Uma volta precisa de 2 bolas.\n5. Derrube DUAS caixas douradas.",
            "ATURAN KOMIDI PUTAR\n1. Gerbang memindai KELINCI.\n2. BERUANG menyalakan mesin wahana.\n3. Kelinci membeli tiket: 5 % per tiket.\n4. Satu putaran butuh 2 bola.\n5. Jatuhkan DUA kotak emas." },
        new[] { "MAP4_KIOSK", "PRIZES", "GIẢI THƯỞNG", "ПРИЗЫ", "PREMIOS", "PRÊMIOS", "HADIAH" },
        new[] { "MAP4_CAROUSEL", "CAROUSEL", "VÒNG QUAY NGỰA", "КАРУСЕЛЬ", "CARRUSEL", "CARROSSEL", "KOMIDI PUTAR" },
        new[] { "MAP4_RIDE", "RIDE", "TRÒ CHƠI", "АТТРАКЦИОН", "ATRACCIÓN", "BRINQUEDO", "WAHANA" },
        new[] { "MAP4_TICKETS", "RABBIT TICKETS", "VÉ CỦA THỎ", "БИЛЕТЫ КРОЛИКА", "BOLETOS DEL CONEJO", "INGRESSOS DO COELHO", "TIKET KELINCI" },
        new[] { "MAP4_BALLS", "BALLS", "BÓNG", "МЯЧИ", "PELOTAS", "BOLAS", "BOLA" },
        new[] { "MAP4_EXIT", "EXIT", "LỐI RA", "ВЫХОД", "SALIDA", "SAÍDA", "KELUAR" },
    };

    /// <summary>Adds the map's texts to every language; safe to call on each load.</summary>
    public static void Install() => MapTexts.Install(Table);

    /// <summary>
    /// Reads column 1 of the first row with this key, whatever language is chosen, and returns the
    /// key itself when no row has it.
    /// </summary>
    public static string English(string key) => MapTexts.English(Table, key);
}
