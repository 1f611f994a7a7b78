/*
 * Supplies the wording for the bumper-car hall's signs, hint papers and opening suggestions as one
 * table of keys and translations, with no lookup logic of its own. Installing hands the whole
 * table to MapTexts, and Map1.Build does this as its first step, before it gives the map
 * controller the keys of its two suggestion texts. Scene code then refers to a text by its key, so
 * a key renamed here must also be renamed wherever the map uses it.
 */
using Funfair.Engine.Localization;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>The bumper-car hall's own signs and hint papers, in the six languages of <see cref="GameTexts.Languages"/>.</summary>
public static class Map1Texts
{
    /// <summary>
    /// Each row holds seven strings: the key, then English, Vietnamese, Russian, Spanish,
    /// Portuguese and Indonesian. The languages are told apart by position alone, so a new row
    /// needs all six texts in that order. {WALK} and {USE} are plain characters in these strings,
    /// not C# interpolation, and must stay spelled the same in every translation. Numbers are typed
    /// in by hand too: the 10 % in MAP1_PS2 does not follow a change to the gate's battery rule.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "MAP1_PS1", "Bear in the cradle, then throw BOTH levers.", "Đặt gấu vào nôi sạc, rồi gạt CẢ HAI cần.", "Посади мишку в люльку и опусти ОБА рычага.", "Pon el oso en la cuna y baja AMBAS palancas.", "Coloque o urso no berço e puxe AS DUAS alavancas.", "Taruh beruang di dudukan, lalu tarik KEDUA tuas." },
        new[] { "MAP1_PS2", "Bear pass: battery above 10 %. Charging cabinet in Toy Storage.", "Thẻ gấu: pin trên 10 %. Tủ sạc ở Kho Đồ Chơi.", "Пропуск мишки: заряд больше 10 %. Зарядный шкаф на складе игрушек.", "Pase del oso: batería por encima del 10 %. Cargador en el almacén de juguetes.", "Passe do urso: bateria acima de 10 %. Carregador no depósito de brinquedos.", "Kartu beruang: baterai di atas 10 %. Lemari pengisi di Gudang Mainan." },
        new[] { "MAP1_D3", "Basement stairs: closed. Use the ride service ramp.", "Cầu thang tầng hầm: đóng. Hãy dùng dốc phục vụ của trò chơi.", "Лестница в подвал закрыта. Используйте служебный пандус аттракциона.", "Escalera al sótano: cerrada. Usa la rampa de servicio de la atracción.", "Escada do porão: fechada. Use a rampa de serviço do brinquedo.", "Tangga ruang bawah: tutup. Pakai jalur servis wahana." },
        new[] { "MAP1_SUGGEST", "The lift is dead. Find a way out of the staff wing. Drag to look around, use the joystick to walk.", "Thang máy đã hỏng. Hãy tìm đường ra khỏi khu nhân viên. Kéo để nhìn xung quanh, dùng cần điều khiển để đi.", "Лифт не работает. Найди выход из служебного крыла. Проведи, чтобы осмотреться, и иди джойстиком.", "El ascensor no funciona. Encuentra la salida del ala del personal. Arrastra para mirar y usa el joystick para caminar.", "O elevador morreu. Encontre a saída da ala dos funcionários. Arraste para olhar e use o joystick para andar.", "Lift mati. Cari jalan keluar dari sayap staf. Geser untuk melihat, pakai joystick untuk berjalan." },
        new[] { "MAP1_SUGGEST_KEYS", "The lift is dead. Find a way out of the staff wing. Walk with {WALK}, look with the mouse (click the view to capture it), use with {USE} or a click.", "Thang máy đã hỏng. Hãy tìm đường ra khỏi khu nhân viên. Đi bằng {WALK}, nhìn bằng chuột (bấm vào khung cảnh để giữ chuột), dùng đồ bằng {USE} hoặc bấm chuột.", "Лифт не работает. Найди выход из служебного крыла. Ходи клавишами {WALK}, смотри мышью (щёлкни по виду, чтобы захватить её), действуй клавишей {USE} или щелчком.", "El ascensor no funciona. Encuentra la salida del ala del personal. Camina con {WALK}, mira con el ratón (haz clic en la vista para capturarlo) y usa con {USE} o un clic.", "O elevador morreu. Encontre a saída da ala dos funcionários. Ande com {WALK}, olhe com o mouse (clique na cena para capturá-lo) e use com {USE} ou um clique.", "Lift mati. Cari jalan keluar dari sayap staf. Berjalan dengan {WALK}, melihat dengan mouse (klik layar untuk menangkapnya), pakai dengan {USE} atau klik." },
        new[] { "MAP1_OPEN_CART", "Open the cart", "Mở xe bỏng ngô", "Открыть тележку", "Abrir el carrito", "Abrir o carrinho", "Buka gerobak" },
        new[] { "MAP1_CART_OPENS_FRONT", "The cart opens at the front", "Xe mở ở mặt trước", "Тележка открывается спереди", "El carrito se abre por delante", "O carrinho abre pela frente", "Gerobak dibuka dari depan" },
        new[] { "MAP1_TICKETS", "TICKETS", "VÉ", "БИЛЕТЫ", "BOLETOS", "INGRESSOS", "TIKET" },
    };

    /// <summary>Adds the map's texts to every language; safe to call on each load.</summary>
    public static void Install() => MapTexts.Install(Table);

    /// <summary>
    /// Passes this map's own table along with the key, so the search covers these rows and not
    /// another map's; for MAP1_TICKETS the English entry is the one right after the key, TICKETS.
    /// An unknown key is left to MapTexts.English to handle.
    /// </summary>
    public static string English(string key) => MapTexts.English(Table, key);
}
