
/*
 * Holds the offer titles as plain data, together with the one rule that ties an offer's name to
 * its row. TitleKey puts a fixed prefix before the name, and the result is meant to equal the
 * first string of a row in Table. The two halves are joined only by that spelling: nothing here
 * searches the table or checks that a row exists for a name. Renaming an offer therefore means
 * changing its key in Table as well, and a new offer needs a new row. The class keeps no other
 * state, so no call has to come before another.
 */
namespace Funfair.Game.UI;

/// <summary>
/// The title of each reward offer, in the languages of <see cref="GameTexts.Languages"/>. A title asks about where
/// the player is stuck and promises nothing: what the video gives is the body's to say, so the two never disagree
/// ("Stuck finding the teddy key?" over "run twice as fast for 15 seconds", not "The teddy key" over it).
/// </summary>
public static class OfferTexts
{
    /// <summary>The text key of the title of the offer <paramref name="name"/>.</summary>
    public static string TitleKey(string name) => "OFFER_TITLE_" + name;

    /// <summary>
    /// Each row is a text key followed by six wordings, always in the order English, Vietnamese,
    /// Russian, Spanish, Portuguese, Indonesian. A wording is known only by its position, so
    /// leaving one out would move the later ones into the wrong language, and the compiler would
    /// not notice because each inner array sets its own length. The key is the prefix from TitleKey
    /// plus the offer's name, unchanged: "THE_KEY" gives "OFFER_TITLE_THE_KEY", the row "Stuck
    /// finding the key?", while "the_key" would match no row, since nothing here changes case. The
    /// readonly keeps the outer array from being replaced, but its strings can still be
    /// overwritten.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "OFFER_TITLE_THE_TEDDY_KEY", "Stuck finding the teddy key?", "Chưa tìm thấy chìa khóa gấu bông?", "Не можешь найти ключ медвежонка?", "¿No encuentras la llave del osito?", "Não acha a chave do ursinho?", "Belum menemukan kunci si beruang?" },
        new[] { "OFFER_TITLE_SEARCH_THE_ROOMS", "Still searching the rooms?", "Vẫn đang lục soát các phòng?", "Всё ещё обыскиваешь комнаты?", "¿Sigues registrando las salas?", "Ainda vasculhando as salas?", "Masih menggeledah ruangan?" },
        new[] { "OFFER_TITLE_LOCKER_ROOM", "Lost in the locker room?", "Lạc trong phòng thay đồ?", "Заблудился в раздевалке?", "¿Perdido en el vestuario?", "Perdido no vestiário?", "Tersesat di ruang loker?" },
        new[] { "OFFER_TITLE_LETS_PLAY_THE_GAME", "A long way to the game?", "Còn xa mới tới trò chơi?", "Далеко до игры?", "¿Queda lejos el juego?", "O jogo está longe?", "Masih jauh ke permainan?" },
        new[] { "OFFER_TITLE_GET_1_THE_STEERING_WHEEL", "Short of steering wheels?", "Còn thiếu vô lăng?", "Не хватает рулей?", "¿Te faltan volantes?", "Faltam volantes?", "Setirnya masih kurang?" },
        new[] { "OFFER_TITLE_BUMPER_CAR", "On your way to the bumper cars?", "Đang tới chỗ xe điện đụng?", "Идёшь к автодрому?", "¿Vas a los autos de choque?", "Indo para os carrinhos de bate-bate?", "Menuju bom-bom car?" },
        new[] { "OFFER_TITLE_WINNER_TASK", "A hard round ahead?", "Vòng đấu sắp tới khó nhằn?", "Впереди трудный заезд?", "¿Te espera una ronda difícil?", "Uma rodada difícil pela frente?", "Putaran sulit menanti?" },
        new[] { "OFFER_TITLE_THE_BASEMENT", "Looking for the way to the basement?", "Đang tìm đường xuống tầng hầm?", "Ищешь путь в подвал?", "¿Buscas el camino al sótano?", "Procurando o caminho do porão?", "Mencari jalan ke ruang bawah tanah?" },
        new[] { "OFFER_TITLE_BATTERY_CHARGING", "A long walk to the charger?", "Còn xa mới tới chỗ sạc?", "Далеко идти до зарядки?", "¿Queda lejos el cargador?", "O carregador está longe?", "Masih jauh ke pengisi daya?" },
        new[] { "OFFER_TITLE_ROAD_BLOCKED", "Road blocked?", "Đường bị chặn?", "Путь закрыт?", "¿Camino bloqueado?", "Caminho bloqueado?", "Jalan terhalang?" },
        new[] { "OFFER_TITLE_THE_MYSTERY_BOX", "Stuck at the mystery box?", "Bí ở chiếc hộp bí ẩn?", "Застрял у загадочной коробки?", "¿Atascado con la caja misteriosa?", "Travado na caixa misteriosa?", "Buntu di kotak misteri?" },
        new[] { "OFFER_TITLE_THE_KEY", "Stuck finding the key?", "Chưa tìm thấy chìa khóa?", "Не можешь найти ключ?", "¿No encuentras la llave?", "Não acha a chave?", "Belum menemukan kuncinya?" },
        new[] { "OFFER_TITLE_THE_TOOLKIT", "Stuck finding the toolkit?", "Chưa tìm thấy hộp dụng cụ?", "Не можешь найти инструменты?", "¿No encuentras las herramientas?", "Não acha as ferramentas?", "Belum menemukan kotak perkakas?" },
        new[] { "OFFER_TITLE_REPAIR_THE_LOCK", "A lock to mend?", "Có ổ khóa cần sửa?", "Нужно починить замок?", "¿Una cerradura que arreglar?", "Uma fechadura para consertar?", "Ada kunci yang harus diperbaiki?" },
        new[] { "OFFER_TITLE_TURN_ON_ELECTRIC", "Still in the dark?", "Vẫn còn trong bóng tối?", "Всё ещё в темноте?", "¿Sigues a oscuras?", "Ainda no escuro?", "Masih dalam gelap?" },
        new[] { "OFFER_TITLE_UNLOCK_BOTH_2_PASSWORD", "Two code locks to open?", "Còn hai khóa mật mã phải mở?", "Два кодовых замка впереди?", "¿Dos candados por abrir?", "Dois cadeados para abrir?", "Dua kunci sandi harus dibuka?" },
        new[] { "OFFER_TITLE_THE_ELEVATOR", "A long way to the lift?", "Còn xa mới tới thang máy?", "Далеко до лифта?", "¿Queda lejos el ascensor?", "O elevador está longe?", "Masih jauh ke lift?" },
        new[] { "OFFER_TITLE_JUMPING_ROOM", "Stuck in the jumping room?", "Bí ở phòng nhún nhảy?", "Застрял в комнате прыжков?", "¿Atascado en la sala de saltos?", "Travado na sala de pulos?", "Buntu di ruang lompat?" },
        new[] { "OFFER_TITLE_WHACK_THE_WORMS", "Worms too quick for you?", "Lũ sâu nhanh quá?", "Черви слишком шустрые?", "¿Los gusanos son muy rápidos?", "As minhocas são rápidas demais?", "Cacingnya terlalu cepat?" },
        new[] { "OFFER_TITLE_PRESS_BUTTONS_IN_ORDER", "Hard to remember the buttons?", "Khó nhớ thứ tự nút?", "Трудно запомнить кнопки?", "¿Cuesta recordar los botones?", "Difícil lembrar os botões?", "Susah mengingat tombolnya?" },
        new[] { "OFFER_TITLE_CHECK_THE_RESULT", "The result will not come right?", "Kết quả vẫn chưa đúng?", "Результат никак не сходится?", "¿El resultado no sale?", "O resultado não dá certo?", "Hasilnya belum juga benar?" },
        new[] { "OFFER_TITLE_THE_MAZE_CIRCLE", "The circles will not line up?", "Các vòng tròn mãi không thẳng hàng?", "Круги никак не выстраиваются?", "¿Los círculos no se alinean?", "Os círculos não se alinham?", "Lingkarannya tak mau lurus?" },
        new[] { "OFFER_TITLE_THE_BALL_ROLLING", "Marble stuck in the maze?", "Viên bi kẹt trong mê cung?", "Шарик застрял в лабиринте?", "¿La canica atascada en el laberinto?", "Bolinha presa no labirinto?", "Kelereng tersangkut di labirin?" },
    };
}
