
/*
 * Supplies two families of fixed text as one static table, with no logic of its own. Keys starting
 * with PROMPT_ name what can be done to a thing or what state it is in, such as locked or jammed,
 * and keys starting with NOTICE_ explain a refusal or report what is still missing. The table
 * neither chooses a line nor fills in numbers, so the code that shows one has to pick the key that
 * fits the situation and supply any counts. Because keys are bare strings, a key renamed here must
 * be renamed wherever it is asked for, and the compiler will not point out a mismatch.
 */
namespace Funfair.Game.UI;

/// <summary>
/// The line under the crosshair (what the use key does to the aimed thing) and the notices that say why a use was
/// refused, in the languages of <see cref="GameTexts.Languages"/>. Prompts are whole phrases, not a verb and a
/// name put together, so each language can word them its own way.
/// </summary>
public static class PromptTexts
{
    /// <summary>
    /// Each row is a key and then English, Vietnamese, Russian, Spanish, Portuguese and Indonesian,
    /// matched by position alone, so every row needs all seven strings in that order. Find a row by
    /// its key, not its wording: PROMPT_THROW_LEVER and PROMPT_PULL_LEVER differ in English but are
    /// both "Tarik tuas" in Indonesian. Two notices carry numbered slots that each translation must
    /// keep, though it may move them. NOTICE_WHEELS_LEFT with 3 reads "3 steering wheels still
    /// missing", and its Russian puts the number last; NOTICE_GOLD_BOXES takes the boxes down, then
    /// the total. NOTICE_WHEEL_LEFT_ONE has no slot, as the singular needs its own wording.
    /// </summary>
    public static readonly string[][] Table =
    {
        // what the use key does
        new[] { "PROMPT_PICK_UP", "Pick it up", "Nhặt lên", "Поднять", "Recoger", "Pegar", "Ambil" },
        new[] { "PROMPT_OPEN", "Open", "Mở", "Открыть", "Abrir", "Abrir", "Buka" },
        new[] { "PROMPT_USE", "Use it", "Dùng", "Использовать", "Usar", "Usar", "Pakai" },
        new[] { "PROMPT_LOCKED", "Locked", "Đã khóa", "Заперто", "Cerrado con llave", "Trancado", "Terkunci" },
        new[] { "PROMPT_OPEN_DOOR", "Open the door", "Mở cửa", "Открыть дверь", "Abrir la puerta", "Abrir a porta", "Buka pintu" },
        new[] { "PROMPT_PICK_KEY", "Pick up the key", "Nhặt chìa khóa", "Взять ключ", "Coger la llave", "Pegar a chave", "Ambil kunci" },
        new[] { "PROMPT_PICK_TICKET", "Pick up the ticket", "Nhặt vé", "Взять билет", "Coger el boleto", "Pegar o ingresso", "Ambil tiket" },
        new[] { "PROMPT_PICK_BEAR", "Pick up the bear", "Nhặt chú gấu", "Взять мишку", "Coger al osito", "Pegar o ursinho", "Ambil beruang" },
        new[] { "PROMPT_PICK_RABBIT", "Pick up the rabbit", "Nhặt chú thỏ", "Взять кролика", "Coger al conejo", "Pegar o coelho", "Ambil kelinci" },
        new[] { "PROMPT_PICK_CROWBAR", "Pick up the crowbar", "Nhặt xà beng", "Взять лом", "Coger la palanca", "Pegar o pé de cabra", "Ambil linggis" },
        new[] { "PROMPT_PICK_WHEEL", "Pick up the steering wheel", "Nhặt vô lăng", "Взять руль", "Coger el volante", "Pegar o volante", "Ambil setir" },
        new[] { "PROMPT_PICK_EXTINGUISHER", "Pick up the extinguisher", "Nhặt bình chữa cháy", "Взять огнетушитель", "Coger el extintor", "Pegar o extintor", "Ambil pemadam" },
        new[] { "PROMPT_PICK_TOOLKIT", "Pick up the toolkit", "Nhặt hộp dụng cụ", "Взять инструменты", "Coger las herramientas", "Pegar as ferramentas", "Ambil perkakas" },
        new[] { "PROMPT_PICK_BALL", "Pick up the ball", "Nhặt quả bóng", "Взять мяч", "Coger la pelota", "Pegar a bola", "Ambil bola" },
        new[] { "PROMPT_READ_NOTE", "Read the note", "Đọc mẩu giấy", "Прочитать записку", "Leer la nota", "Ler o bilhete", "Baca catatan" },
        new[] { "PROMPT_WATCH_FILM", "Watch the film", "Xem đoạn phim", "Смотреть плёнку", "Ver la película", "Ver o filme", "Tonton filmnya" },
        new[] { "PROMPT_UNLOCK", "Unlock it with the key", "Mở khóa bằng chìa", "Открыть ключом", "Abrir con la llave", "Abrir com a chave", "Buka dengan kunci" },
        new[] { "PROMPT_LOCKED_KEY", "Locked: it takes a key", "Đã khóa: cần chìa khóa", "Заперто: нужен ключ", "Cerrado: hace falta una llave", "Trancado: precisa de uma chave", "Terkunci: perlu kunci" },
        new[] { "PROMPT_BEAR_IN", "Put the bear in", "Đặt chú gấu vào", "Посадить мишку", "Meter al osito", "Colocar o ursinho", "Masukkan beruang" },
        new[] { "PROMPT_RABBIT_IN", "Seat the rabbit", "Đặt chú thỏ vào", "Посадить кролика", "Sentar al conejo", "Sentar o coelho", "Dudukkan kelinci" },
        new[] { "PROMPT_TICKET_IN", "Put a ticket in", "Bỏ vé vào", "Вставить билет", "Meter un boleto", "Colocar um ingresso", "Masukkan tiket" },
        new[] { "PROMPT_BEAR_BACK", "Take the bear back", "Lấy lại chú gấu", "Забрать мишку", "Recuperar al osito", "Pegar o ursinho de volta", "Ambil kembali beruang" },
        new[] { "PROMPT_OPEN_SCANNER", "Open the scanner", "Mở máy quét", "Открыть сканер", "Abrir el escáner", "Abrir o leitor", "Buka pemindai" },
        new[] { "PROMPT_SCAN_BEAR", "Scan the bear", "Quét chú gấu", "Просканировать мишку", "Escanear al osito", "Escanear o ursinho", "Pindai beruang" },
        new[] { "PROMPT_SCAN_RABBIT", "Scan the rabbit", "Quét chú thỏ", "Просканировать кролика", "Escanear al conejo", "Escanear o coelho", "Pindai kelinci" },
        new[] { "PROMPT_MEND_SCANNER", "Mend the scanner", "Sửa máy quét", "Починить сканер", "Arreglar el escáner", "Consertar o leitor", "Perbaiki pemindai" },
        new[] { "PROMPT_CRADLE_BEAR", "Put the bear in the cradle", "Đặt chú gấu vào nôi sạc", "Посадить мишку в люльку", "Poner al osito en la cuna", "Colocar o ursinho no berço", "Taruh beruang di dudukan" },
        new[] { "PROMPT_THROW_LEVER", "Throw the lever", "Gạt cần", "Опустить рычаг", "Bajar la palanca", "Puxar a alavanca", "Tarik tuas" },
        new[] { "PROMPT_FIT_WHEEL", "Fit the steering wheel", "Lắp vô lăng", "Поставить руль", "Poner el volante", "Encaixar o volante", "Pasang setir" },
        new[] { "PROMPT_PRY", "Pry it open with the crowbar", "Cạy ra bằng xà beng", "Вскрыть ломом", "Forzarlo con la palanca", "Forçar com o pé de cabra", "Congkel dengan linggis" },
        new[] { "PROMPT_CALL_LIFT", "Call the lift", "Gọi thang máy", "Вызвать лифт", "Llamar al ascensor", "Chamar o elevador", "Panggil lift" },
        new[] { "PROMPT_SLIDE", "Slide down", "Trượt xuống", "Скатиться", "Tirarse por el tobogán", "Descer pelo escorregador", "Meluncur turun" },
        new[] { "PROMPT_TAKE_BALLS", "Take the balls", "Lấy bóng", "Взять мячи", "Coger las pelotas", "Pegar as bolas", "Ambil bola-bola" },
        new[] { "PROMPT_PRESS_DIGIT", "Press the key", "Bấm phím", "Нажать кнопку", "Pulsar la tecla", "Apertar a tecla", "Tekan tombol" },
        new[] { "PROMPT_WORK_BOX", "Work the box's lock", "Mở khóa chiếc hộp", "Открыть замок шкатулки", "Abrir el cierre de la caja", "Mexer na trava da caixa", "Buka kunci kotak" },
        new[] { "PROMPT_KEYPAD", "Use the keypad", "Dùng bàn phím số", "Набрать код", "Usar el teclado", "Usar o teclado", "Pakai papan tombol" },
        new[] { "PROMPT_WHACK", "Play the whack machine", "Chơi máy đập sâu", "Играть в автомат", "Jugar a la máquina", "Jogar na máquina", "Main mesin pukul" },
        new[] { "PROMPT_PRESS_BUTTON", "Press the button", "Bấm nút", "Нажать кнопку", "Pulsar el botón", "Apertar o botão", "Tekan tombol" },
        new[] { "PROMPT_LUCKY_BOX", "Try the lucky box", "Thử hộp may mắn", "Открыть счастливую коробку", "Probar la caja de la suerte", "Tentar a caixa da sorte", "Coba kotak keberuntungan" },
        new[] { "PROMPT_RIDE_HORSE", "Ride the horse", "Cưỡi ngựa", "Сесть на лошадку", "Montar el caballo", "Montar no cavalo", "Naiki kuda" },
        new[] { "PROMPT_PULL_LEVER", "Pull the lever", "Kéo cần gạt", "Потянуть рычаг", "Tirar de la palanca", "Puxar a alavanca", "Tarik tuas" },
        new[] { "PROMPT_JAMMED", "Jammed: it needs something to pry it open", "Bị kẹt: cần thứ gì đó để cạy ra", "Заклинило: нужно чем-то поддеть", "Atascado: hace falta algo para forzarlo", "Emperrado: precisa de algo para forçar", "Macet: perlu alat untuk mencongkelnya" },
        new[] { "PROMPT_OPENS_AT_BACK", "It opens at the back", "Mở ở phía sau", "Открывается сзади", "Se abre por detrás", "Abre por trás", "Bukanya dari belakang" },
        // why a use was refused
        new[] { "NOTICE_BATTERY_LOW", "The bear's battery is too low. Charge it first.", "Pin của chú gấu quá yếu. Hãy sạc trước đã.", "У мишки слишком мало заряда. Сначала заряди его.", "La batería del osito está muy baja. Cárgala primero.", "A bateria do ursinho está fraca demais. Carregue-a primeiro.", "Baterai beruang terlalu lemah. Isi dulu." },
        new[] { "NOTICE_RABBIT_BATTERY_LOW", "The rabbit's battery is too low.", "Pin của chú thỏ quá yếu.", "У кролика слишком мало заряда.", "La batería del conejo está muy baja.", "A bateria do coelho está fraca demais.", "Baterai kelinci terlalu lemah." },
        new[] { "NOTICE_WANTS_BEAR", "This takes the bear: bring it out first.", "Cái này cần chú gấu: hãy lấy gấu ra trước.", "Сюда нужен мишка: сначала достань его.", "Esto necesita al osito: sácalo primero.", "Isto precisa do ursinho: pegue-o primeiro.", "Ini perlu beruang: keluarkan dulu." },
        new[] { "NOTICE_WANTS_RABBIT", "This takes the rabbit: bring it out first.", "Cái này cần chú thỏ: hãy lấy thỏ ra trước.", "Сюда нужен кролик: сначала достань его.", "Esto necesita al conejo: sácalo primero.", "Isto precisa do coelho: pegue-o primeiro.", "Ini perlu kelinci: keluarkan dulu." },
        new[] { "NOTICE_RABBIT_CANNOT_PAY", "The rabbit's battery cannot pay for that many tickets.", "Pin của thỏ không đủ trả cho chừng ấy vé.", "У кролика не хватит заряда на столько билетов.", "La batería del conejo no alcanza para tantos boletos.", "A bateria do coelho não paga tantos ingressos.", "Baterai kelinci tidak cukup untuk tiket sebanyak itu." },
        new[] { "NOTICE_CHOOSE_TICKETS", "Choose how many tickets first.", "Hãy chọn số vé trước đã.", "Сначала выбери, сколько билетов.", "Primero elige cuántos boletos.", "Primeiro escolha quantos ingressos.", "Pilih dulu berapa tiket." },
        new[] { "NOTICE_NO_POWER", "The machine has no power.", "Máy không có điện.", "У машины нет питания.", "La máquina no tiene corriente.", "A máquina está sem energia.", "Mesinnya tidak ada listrik." },
        new[] { "NOTICE_NEED_TOOLKIT", "You need the toolkit to mend it.", "Bạn cần hộp dụng cụ để sửa nó.", "Чтобы починить, нужны инструменты.", "Necesitas las herramientas para arreglarlo.", "Você precisa das ferramentas para consertar.", "Kamu perlu kotak perkakas untuk memperbaikinya." },
        new[] { "NOTICE_NEED_KEY", "You need a key.", "Bạn cần một chìa khóa.", "Нужен ключ.", "Necesitas una llave.", "Você precisa de uma chave.", "Kamu perlu kunci." },
        new[] { "NOTICE_NEED_TICKET", "You need a ticket.", "Bạn cần một tấm vé.", "Нужен билет.", "Necesitas un boleto.", "Você precisa de um ingresso.", "Kamu perlu tiket." },
        new[] { "NOTICE_NEED_CROWBAR", "You need something to pry it with.", "Bạn cần thứ gì đó để cạy.", "Нужно чем-то поддеть.", "Necesitas algo para hacer palanca.", "Você precisa de algo para forçar.", "Kamu perlu alat untuk mencongkel." },
        new[] { "NOTICE_NEED_WHEEL", "Bring a steering wheel.", "Hãy mang một vô lăng tới.", "Принеси руль.", "Trae un volante.", "Traga um volante.", "Bawa setir ke sini." },
        new[] { "NOTICE_HANDS_FULL", "Your hands are full: drop what you hold first.", "Tay bạn đã đầy: hãy thả đồ đang cầm trước.", "Руки заняты: сначала брось то, что держишь.", "Tienes las manos llenas: suelta lo que llevas.", "Suas mãos estão cheias: solte o que segura.", "Tanganmu penuh: jatuhkan dulu yang dipegang." },
        new[] { "NOTICE_RIDE_OFF", "The ride is off. Start it at the ticket machine first.", "Trò chơi chưa chạy. Hãy khởi động ở máy bán vé trước.", "Аттракцион выключен. Сначала запусти его у билетного автомата.", "La atracción está apagada. Enciéndela antes en la máquina de boletos.", "O brinquedo está desligado. Ligue-o primeiro na máquina de ingressos.", "Wahana mati. Nyalakan dulu di mesin tiket." },
        new[] { "NOTICE_WHEELS_LEFT", "{0} steering wheels still missing", "Còn thiếu {0} vô lăng", "Не хватает рулей: {0}", "Faltan {0} volantes", "Faltam {0} volantes", "{0} setir lagi belum terpasang" },
        new[] { "NOTICE_WHEEL_LEFT_ONE", "One steering wheel still missing", "Còn thiếu một vô lăng", "Не хватает ещё одного руля", "Falta un volante", "Falta um volante", "Satu setir lagi belum terpasang" },
        new[] { "NOTICE_GOLD_BOXES", "{0} of {1} gold boxes down: ride again", "Đã đổ {0}/{1} hộp vàng: chơi lượt nữa", "Сбито {0} из {1} золотых ящиков: ещё заезд", "{0} de {1} cajas doradas derribadas: otra vuelta", "{0} de {1} caixas douradas derrubadas: mais uma volta", "{0} dari {1} kotak emas jatuh: naik lagi" },
        new[] { "NOTICE_NO_BEAR", "You have no bear with you.", "Bạn không mang theo chú gấu.", "Мишки с тобой нет.", "No llevas al osito.", "Você não está com o ursinho.", "Beruang tidak bersamamu." },
        new[] { "NOTICE_NO_RABBIT", "This takes a toy rabbit, and you have none yet.", "Cái này cần một chú thỏ đồ chơi, mà bạn chưa có.", "Сюда нужен игрушечный кролик, а его у тебя пока нет.", "Esto necesita un conejo de juguete, y aún no tienes ninguno.", "Isto precisa de um coelho de brinquedo, e você ainda não tem um.", "Ini perlu kelinci mainan, dan kamu belum punya." },
    };
}
