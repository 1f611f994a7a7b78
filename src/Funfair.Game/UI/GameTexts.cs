/*
 * Turns rows of strings into one key-to-text dictionary per language and hands these to the
 * engine's Localizer, which then answers lookups such as the one the aim prompt line makes. A row
 * is an array with the key at index 0 and the texts after it, so a language is found by position
 * and not by name. Install and English both read the rows through the same private sequence, which
 * joins the table here with four kept in other classes. Install has to run before a lookup through
 * Localizer can find these keys, while English reads the rows directly and needs no set-up.
 */
using Funfair.Game.Audio;

namespace Funfair.Game.UI;

/// <summary>
/// Every text the game shows, in the six offered languages (English, Vietnamese, Russian, Spanish, Portuguese,
/// Indonesian). Labels name a key; the localization package picks the column of the current language.
/// </summary>
public static class GameTexts
{
    /// <summary>
    /// The position of a name here decides which column it gets: index plus one, because column 0
    /// holds the key. "Spanish" is at index 3, so it takes column 4, which for PLAY is "Jugar".
    /// Swapping two names without swapping the columns raises no error and simply registers the
    /// texts under the wrong languages. To add a language, append its name here and a seventh text
    /// to the end of the rows in the five joined tables. The strings are also the names passed to
    /// AddTable, so a changed spelling registers the texts under a different language name.
    /// </summary>
    public static readonly string[] Languages = { "English", "Vietnamese", "Russian", "Spanish", "Portuguese", "Indonesian" };

    /// <summary>Gives the localization package of the running game every text; safe to call from each scene.</summary>
    public static void Install()
    {
        // One key stands for the whole set: the first row's key, LOADING, is looked up, and if the
        // Localizer knows it the method returns without building anything. That is what makes
        // repeated calls from scene after scene cheap. It holds as long as the first row's key
        // reaches the Localizer only through this method; were another source to add the same key
        // earlier, none of the rows would be installed. The table must also keep at least one row,
        // since an empty one would throw here.
        if (Funfair.Engine.Localization.Localizer.HasKey(Table[0][0])) return;
        for (int lang = 0; lang < Languages.Length; lang++)
        {
            // Each pass creates its own dictionary, so the texts of one language cannot overwrite
            // those of another under the same key. The number given is only a starting capacity,
            // counted from two of the five joined tables. It is not a limit: the dictionary grows
            // by itself when the rows of the other three go in, so a new table needs no change
            // here to work, only an entry in Rows.
            var texts = new Dictionary<string, string>(Table.Length + HudTexts.Table.Length);
            // The key is in column 0, so language number lang reads column lang + 1: with lang at
            // 1, Vietnamese, the BATTERY row gives row[2], "Pin". A row needs the key plus six
            // texts. One with a text missing throws an index error at the first language it lacks;
            // if it stops after five texts, that happens at Indonesian, when the tables of the
            // other five have already been added. Assigning through the indexer lets a repeated
            // key pass silently, with the later row winning, so a key in one of the joined tables
            // replaces the same key from the table here. Placeholders such as {0} in AD_REWARD_IN
            // are stored as written, for the caller to fill in.
            foreach (var row in Rows) texts[row[0]] = row[lang + 1];
            Funfair.Engine.Localization.Localizer.AddTable(Languages[lang], texts);
        }
    }

    /// <summary>The English text of a key, for places that show text before any label exists.</summary>
    public static string English(string key)
    {
        // Walks the joined rows from the start and stops at the first match, general table first,
        // without touching the Localizer, so it works before Install has run and ignores the
        // current language. Column 1 is English because that name is at index 0 of Languages;
        // moving it there means changing this index too. Keys must stay unique across the tables:
        // here the first of two equal keys wins, whereas Install keeps the last, and the two would
        // then show different texts. The search is linear and starts afresh on each call, which
        // suits an occasional text better than one fetched every frame.
        foreach (var row in Rows)
            if (row[0] == key) return row[1];
        // An unknown key comes back unchanged instead of as null or an exception, so a caller can
        // show the result without checking it, and a mistyped key is visible on screen as its own
        // name. The comparison is exact, including case: "PLAY" gives "Play", but "play" matches
        // no row of the table here and, unless another joined table has it, is returned as "play".
        return key;
    }

    /// <summary>Every row: the general table, then the tables kept beside it.</summary>
    static IEnumerable<string[]> Rows => Table.Concat(HudTexts.Table).Concat(OptionsTexts.Table).Concat(PromptTexts.Table).Concat(OfferTexts.Table);

    /// <summary>Key, then the text in each language of <see cref="Languages"/>, in that order.</summary>
    public static readonly string[][] Table =
    {
        // loading and home
        new[] { "LOADING", "Loading...", "Đang tải...", "Загрузка...", "Cargando...", "Carregando...", "Memuat..." },
        new[] { "PLAY", "Play", "Chơi", "Играть", "Jugar", "Jogar", "Main" },
        new[] { "CONTINUE", "Continue", "Tiếp tục", "Продолжить", "Continuar", "Continuar", "Lanjutkan" },
        new[] { "SETTINGS", "Settings", "Cài đặt", "Настройки", "Ajustes", "Configurações", "Pengaturan" },
        new[] { "LANGUAGES", "Languages", "Ngôn ngữ", "Языки", "Idiomas", "Idiomas", "Bahasa" },
        new[] { "QUIT", "Quit", "Thoát", "Выход", "Salir", "Sair", "Keluar" },
        new[] { "QUIT_QUESTION", "Leave the funfair for tonight?", "Rời khỏi khu vui chơi đêm nay?", "Покинуть парк на сегодня?", "¿Dejar la feria por esta noche?", "Sair do parque por esta noite?", "Tinggalkan taman hiburan malam ini?" },
        new[] { "YES", "Yes", "Có", "Да", "Sí", "Sim", "Ya" },
        new[] { "NO", "No", "Không", "Нет", "No", "Não", "Tidak" },
        new[] { "BACK", "Back", "Quay lại", "Назад", "Atrás", "Voltar", "Kembali" },
        new[] { "CHAPTER_1", "Chapter 1: The Night Park", "Chương 1: Công viên đêm", "Глава 1: Ночной парк", "Capítulo 1: El parque de noche", "Capítulo 1: O parque à noite", "Bab 1: Taman Malam" },
        new[] { "CHAPTER_CARD_1", "Chapter 1", "Chương 1", "Глава 1", "Capítulo 1", "Capítulo 1", "Bab 1" },
        new[] { "CHAPTER_CARD_2", "Chapter 2", "Chương 2", "Глава 2", "Capítulo 2", "Capítulo 2", "Bab 2" },
        new[] { "COMING_SOON", "Coming soon", "Sắp ra mắt", "Скоро", "Próximamente", "Em breve", "Segera hadir" },
        new[] { "TITLE", "FUNFAIR", "FUNFAIR", "FUNFAIR", "FUNFAIR", "FUNFAIR", "FUNFAIR" },
        // settings
        new[] { "MUSIC", "Music", "Nhạc nền", "Музыка", "Música", "Música", "Musik" },
        new[] { "SOUND", "Sound", "Âm thanh", "Звук", "Sonido", "Som", "Suara" },
        new[] { "SENSITIVITY", "Look sensitivity", "Độ nhạy", "Чувствительность", "Sensibilidad", "Sensibilidade", "Sensitivitas" },
        new[] { "ON", "On", "Bật", "Вкл", "Sí", "Ligado", "Nyala" },
        new[] { "OFF", "Off", "Tắt", "Выкл", "No", "Desligado", "Mati" },
        // pause and end screens
        new[] { "PAUSE", "Paused", "Tạm dừng", "Пауза", "Pausa", "Pausado", "Jeda" },
        new[] { "RESUME", "Resume", "Tiếp tục", "Продолжить", "Reanudar", "Retomar", "Lanjut" },
        new[] { "HOME", "Home", "Trang chủ", "Главная", "Inicio", "Início", "Beranda" },
        new[] { "PAUSE_HOME_RESTARTS", "Going home starts this map again from its beginning.", "Về trang chủ sẽ chơi lại màn này từ đầu.",
            "Выход на главную начнёт эту карту сначала.", "Volver al inicio empieza este mapa desde el principio.",
            "Voltar ao início recomeça este mapa do começo.", "Kembali ke beranda memulai peta ini dari awal." },
        new[] { "PAUSE_HOME_KEEPS", "This map is won: going home, Continue goes on to the next.", "Màn này đã thắng: về trang chủ, Tiếp tục sẽ sang màn sau.", "Эта карта пройдена: из дома «Продолжить» поведёт на следующую.", "Este mapa está ganado: al volver al inicio, Continuar sigue con el siguiente.", "Este mapa está vencido: voltando ao início, Continuar segue para o próximo.", "Peta ini sudah menang: di beranda, Lanjutkan membawa ke peta berikutnya." },
        new[] { "YOU_LOSE", "You were caught!", "Bạn đã bị bắt!", "Тебя поймали!", "¡Te atraparon!", "Você foi pego!", "Kamu tertangkap!" },
        new[] { "YOU_FELL", "You fell!", "Bạn đã rơi xuống!", "Ты упал!", "¡Te caíste!", "Você caiu!", "Kamu jatuh!" },
        new[] { "YOU_BOMBED", "The third bomb! The worm got you.", "Quả bom thứ ba! Con sâu đã bắt được bạn.", "Третья бомба! Червь тебя достал.", "¡La tercera bomba! El gusano te atrapó.", "A terceira bomba! A minhoca te pegou.", "Bom ketiga! Cacingnya menangkapmu." },
        new[] { "YOU_BURIED", "Wrong once too often! The pipes buried you.", "Sai quá nhiều lần! Các ống đã vùi lấp bạn.", "Слишком много ошибок! Трубы завалили тебя.", "¡Demasiados errores! Las tuberías te sepultaron.", "Errou vezes demais! Os canos soterraram você.", "Terlalu sering salah! Pipa-pipa menimbunmu." },
        new[] { "YOU_OUT_OF_BALLS", "No balls left to throw!", "Không còn bóng để ném!", "Больше нечем бросать!", "¡No quedan pelotas para lanzar!", "Não sobrou nenhuma bola para arremessar!", "Tidak ada bola lagi untuk dilempar!" },
        new[] { "YOU_FIRE_SPREAD", "The fire got out of hand!", "Ngọn lửa đã bùng lên mất kiểm soát!", "Огонь вышел из-под контроля!", "¡El fuego se descontroló!", "O fogo saiu do controle!", "Apinya tak terkendali!" },
        new[] { "YOU_DINOSAUR_GOT", "The dinosaur got you!", "Con khủng long đã tóm được bạn!", "Динозавр тебя схватил!", "¡El dinosaurio te atrapó!", "O dinossauro te pegou!", "Dinosaurus menangkapmu!" },
        new[] { "REVIVE", "Revive", "Hồi sinh", "Возродиться", "Revivir", "Reviver", "Hidup lagi" },
        new[] { "NO_THANKS", "No, thanks", "Không, cảm ơn", "Нет, спасибо", "No, gracias", "Não, obrigado", "Tidak, terima kasih" },
        new[] { "YOU_WIN", "You win!", "Bạn thắng!", "Победа!", "¡Ganaste!", "Você venceu!", "Kamu menang!" },
        new[] { "YOU_FAIL", "You fail!", "Bạn thua!", "Провал!", "¡Fallaste!", "Você falhou!", "Kamu gagal!" },
        new[] { "CHAPTER_COMPLETE", "Chapter complete!", "Hoàn thành chương!", "Глава пройдена!", "¡Capítulo completado!", "Capítulo concluído!", "Bab selesai!" },
        new[] { "CHAPTER_COMPLETE_TEXT", "You escaped the park... for now.", "Bạn đã thoát khỏi công viên... lúc này.", "Ты выбрался из парка... пока что.", "Escapaste del parque... por ahora.", "Você escapou do parque... por enquanto.", "Kamu lolos dari taman... untuk saat ini." },
        new[] { "PLAY_AGAIN", "Play again", "Chơi lại", "Играть снова", "Jugar otra vez", "Jogar de novo", "Main lagi" },
        new[] { "WIN_MULTIPLIER_TEXT", "Stop the arrow: a video makes your next run's speed boost last that many times longer.", "Dừng mũi tên: xem video để tăng tốc ở lượt sau kéo dài gấp bấy nhiêu lần.", "Останови стрелку: видео продлит ускорение в следующем забеге во столько раз.", "Detén la flecha: un vídeo hará que el impulso de tu próxima partida dure esas veces más.", "Pare a seta: um vídeo faz o impulso da próxima partida durar essas vezes mais.", "Hentikan panah: video membuat dorongan kecepatan di permainan berikutnya berlipat sebanyak itu." },
        new[] { "CLAIM", "Claim", "Nhận", "Забрать", "Reclamar", "Resgatar", "Ambil" },
        new[] { "TAP_TO_CONTINUE", "Tap to continue", "Chạm để tiếp tục", "Нажми, чтобы продолжить", "Toca para continuar", "Toque para continuar", "Ketuk untuk lanjut" },
        new[] { "SKIP", "Skip", "Bỏ qua", "Пропустить", "Saltar", "Pular", "Lewati" },
        new[] { "CLOSE", "Close", "Đóng", "Закрыть", "Cerrar", "Fechar", "Tutup" },
        // the picture story
        new[] { "STORY", "Story", "Cốt truyện", "История", "Historia", "História", "Cerita" },
        new[] { "TAP_THE_CLOCK", "Tap the clock", "Chạm vào đồng hồ", "Нажми на часы", "Toca el reloj", "Toque no relógio", "Ketuk jamnya" },
        new[] { "INTRO_1", "Midnight. The old funfair closed years ago, yet tonight its gate stands open.", "Nửa đêm. Khu vui chơi cũ đã đóng cửa từ nhiều năm trước, vậy mà đêm nay cổng lại mở toang.", "Полночь. Старый парк аттракционов закрыт уже много лет, но сегодня его ворота распахнуты.", "Medianoche. La vieja feria cerró hace años, pero esta noche su puerta está abierta.", "Meia-noite. O velho parque fechou há anos, mas esta noite o portão está aberto.", "Tengah malam. Taman hiburan tua itu sudah lama tutup, tapi malam ini gerbangnya terbuka." },
        new[] { "INTRO_2", "You step into the service lift. The cables scream, and it drops into the dark.", "Bạn bước vào thang máy phục vụ. Dây cáp rít lên, và buồng thang rơi thẳng xuống bóng tối.", "Ты заходишь в служебный лифт. Тросы визжат, и кабина срывается в темноту.", "Entras en el montacargas. Los cables chirrían y la cabina cae hacia la oscuridad.", "Você entra no elevador de serviço. Os cabos rangem, e ele despenca na escuridão.", "Kamu masuk ke lift servis. Kabelnya menjerit, lalu lift itu jatuh ke dalam gelap." },
        new[] { "INTRO_3", "Below, a little bear waits in a kennel. Its battery is almost flat.", "Dưới đó, một chú gấu nhỏ đang đợi trong chuồng. Pin của nó sắp cạn.", "Внизу, в конуре, ждёт маленький медвежонок. Его батарейка почти села.", "Abajo, un osito espera dentro de una caseta. Su batería está casi agotada.", "Lá embaixo, um ursinho espera numa casinha. A bateria dele está quase no fim.", "Di bawah, seekor beruang kecil menunggu di dalam kandang. Baterainya hampir habis." },
        new[] { "INTRO_4", "But you two are not alone. Something huge is awake down here. Find the way out.", "Nhưng hai bạn không hề đơn độc. Có thứ gì đó khổng lồ đang thức giấc dưới này. Hãy tìm lối ra.", "Но вы здесь не одни. Внизу проснулось что-то огромное. Найди выход.", "Pero no están solos. Algo enorme se ha despertado aquí abajo. Encuentra la salida.", "Mas vocês não estão sozinhos. Algo enorme acordou aqui embaixo. Encontre a saída.", "Tapi kalian tidak sendirian. Sesuatu yang sangat besar terbangun di bawah sini. Temukan jalan keluar." },
        // rating
        new[] { "RATE_US", "Enjoying the night?", "Bạn thích trò chơi chứ?", "Нравится игра?", "¿Te gusta la noche?", "Curtindo a noite?", "Menikmati malamnya?" },
        new[] { "RATE_US_TEXT", "Tell us with a few stars.", "Hãy cho chúng tôi vài ngôi sao.", "Оцени нас звёздами.", "Dínoslo con unas estrellas.", "Conte-nos com algumas estrelas.", "Beri kami beberapa bintang." },
        new[] { "LATER", "Later", "Để sau", "Позже", "Más tarde", "Mais tarde", "Nanti" },
        new[] { "RATE", "Rate", "Đánh giá", "Оценить", "Valorar", "Avaliar", "Nilai" },
        // hud
        new[] { "USE", "Use", "Dùng", "Взять", "Usar", "Usar", "Pakai" },
        new[] { "DROP", "Drop", "Thả", "Бросить", "Soltar", "Soltar", "Jatuhkan" },
        new[] { "JUMP", "Jump", "Nhảy", "Прыжок", "Saltar", "Pular", "Lompat" },
        new[] { "SPEED_X2", "Speed x2", "Tốc độ x2", "Скорость x2", "Velocidad x2", "Velocidade x2", "Kecepatan x2" },
        new[] { "SUGGEST", "Find a way out of the elevator. Drag to look around, use the joystick to walk.", "Hãy tìm đường ra khỏi thang máy. Kéo để nhìn xung quanh, dùng cần điều khiển để đi.", "Найди выход из лифта. Проведи, чтобы осмотреться, и иди джойстиком.", "Sal del ascensor. Arrastra para mirar y usa el joystick para caminar.", "Saia do elevador. Arraste para olhar e use o joystick para andar.", "Cari jalan keluar dari lift. Geser untuk melihat, pakai joystick untuk berjalan." },
        new[] { "NOTIFICATION", "New message", "Tin nhắn mới", "Новое сообщение", "Mensaje nuevo", "Nova mensagem", "Pesan baru" },
        new[] { "WATCH_AD", "Watch a video", "Xem video", "Смотреть видео", "Ver un vídeo", "Assistir a um vídeo", "Tonton video" },
        new[] { "BATTERY", "Battery", "Pin", "Батарея", "Batería", "Bateria", "Baterai" },
        // missions and reward offers
        new[] { "THE_TEDDY_KEY", "The teddy key", "Chìa khóa gấu bông", "Ключ медвежонка", "La llave del osito", "A chave do ursinho", "Kunci si beruang" },
        new[] { "SEARCH_THE_ROOMS", "Search the rooms", "Lục soát các phòng", "Обыщи комнаты", "Registra las salas", "Vasculhe as salas", "Geledah ruangan" },
        new[] { "LOCKER_ROOM", "The locker room", "Phòng thay đồ", "Раздевалка", "El vestuario", "O vestiário", "Ruang loker" },
        new[] { "LETS_PLAY_THE_GAME", "Let's play the game", "Cùng chơi nào", "Давай сыграем", "Juguemos", "Vamos jogar", "Ayo bermain" },
        new[] { "GET_1_THE_STEERING_WHEEL", "Get a steering wheel", "Lấy một vô lăng", "Найди руль", "Consigue un volante", "Pegue um volante", "Ambil setir" },
        new[] { "BUMPER_CAR", "Bumper cars", "Xe điện đụng", "Автодром", "Autos de choque", "Carrinhos de bate-bate", "Bom-bom car" },
        new[] { "WINNER_TASK", "Win the race", "Giành chiến thắng", "Победи в заезде", "Gana la ronda", "Vença a rodada", "Menangkan putaran" },
        new[] { "THE_BASEMENT", "The basement", "Tầng hầm", "Подвал", "El sótano", "O porão", "Ruang bawah tanah" },
        new[] { "BATTERY_CHARGING", "Charge the battery", "Sạc pin", "Заряди батарею", "Carga la batería", "Carregue a bateria", "Isi baterai" },
        new[] { "ROAD_BLOCKED", "The road is blocked", "Đường bị chặn", "Путь закрыт", "El camino está bloqueado", "O caminho está bloqueado", "Jalan terhalang" },
        new[] { "THE_MYSTERY_BOX", "The mystery box", "Hộp bí ẩn", "Загадочная коробка", "La caja misteriosa", "A caixa misteriosa", "Kotak misteri" },
        new[] { "THE_KEY", "The key", "Chìa khóa", "Ключ", "La llave", "A chave", "Kuncinya" },
        new[] { "THE_TOOLKIT", "The toolkit", "Hộp dụng cụ", "Ящик с инструментами", "La caja de herramientas", "A caixa de ferramentas", "Kotak perkakas" },
        new[] { "REPAIR_THE_LOCK", "Repair the lock", "Sửa ổ khóa", "Почини замок", "Repara la cerradura", "Conserte a fechadura", "Perbaiki kunci" },
        new[] { "TURN_ON_ELECTRIC", "Turn on the power", "Bật điện", "Включи электричество", "Enciende la luz", "Ligue a energia", "Nyalakan listrik" },
        new[] { "UNLOCK_BOTH_2_PASSWORD", "Unlock both code locks", "Mở cả hai khóa mật mã", "Открой оба кодовых замка", "Abre los dos candados", "Abra os dois cadeados", "Buka kedua kunci sandi" },
        new[] { "THE_ELEVATOR", "The elevator", "Thang máy", "Лифт", "El ascensor", "O elevador", "Lift" },
        new[] { "JUMPING_ROOM", "The jumping room", "Phòng nhún nhảy", "Комната прыжков", "La sala de saltos", "A sala de pulos", "Ruang lompat" },
        new[] { "WHACK_THE_WORMS", "Whack the worms", "Đập sâu", "Бей червей", "Golpea los gusanos", "Acerte as minhocas", "Pukul cacingnya" },
        new[] { "PRESS_BUTTONS_IN_ORDER", "Press the buttons in order", "Bấm nút theo thứ tự", "Нажми кнопки по порядку", "Pulsa los botones en orden", "Aperte os botões em ordem", "Tekan tombol berurutan" },
        new[] { "CHECK_THE_RESULT", "Check the result", "Kiểm tra kết quả", "Проверь результат", "Comprueba el resultado", "Confira o resultado", "Periksa hasilnya" },
        new[] { "THE_MAZE_CIRCLE", "The maze circle", "Vòng mê cung", "Круглый лабиринт", "El círculo laberinto", "O círculo labirinto", "Lingkaran labirin" },
        new[] { "THE_BALL_ROLLING", "Roll the ball", "Lăn quả bóng", "Кати шарик", "Haz rodar la bola", "Role a bola", "Gulirkan bola" },
        // what each reward offer grants
        new[] { "REWARD_OFFER", "Need a hand?", "Cần giúp một tay?", "Нужна помощь?", "¿Te echamos una mano?", "Precisa de uma ajuda?", "Butuh bantuan?" },
        new[] { "OFFER_SPEED", "Watch a video to run twice as fast for 15 seconds.", "Xem video để chạy nhanh gấp đôi trong 15 giây.", "Посмотри видео и бегай вдвое быстрее 15 секунд.", "Mira un vídeo y corre el doble de rápido durante 15 segundos.", "Assista a um vídeo e corra duas vezes mais rápido por 15 segundos.", "Tonton video untuk berlari dua kali lebih cepat selama 15 detik." },
        new[] { "OFFER_WHEEL", "Watch a video and two steering wheels go into their cars for you.", "Xem video và hai vô lăng sẽ tự lắp vào xe cho bạn.", "Посмотри видео, и два руля встанут в машины сами.", "Mira un vídeo y dos volantes se colocarán solos en sus coches.", "Assista a um vídeo e dois volantes vão sozinhos para os carrinhos.", "Tonton video dan dua setir terpasang sendiri di mobilnya." },
        new[] { "OFFER_WHACK", "Watch a video and start the next game with 20 points.", "Xem video để bắt đầu ván sau với 20 điểm.", "Посмотри видео и начни следующую игру с 20 очками.", "Mira un vídeo y empieza la próxima partida con 20 puntos.", "Assista a um vídeo e comece a próxima partida com 20 pontos.", "Tonton video dan mulai permainan berikutnya dengan 20 poin." },
        new[] { "OFFER_REPEAT", "Watch a video to skip one round of the buttons.", "Xem video để bỏ qua một vòng bấm nút.", "Посмотри видео и пропусти один раунд кнопок.", "Mira un vídeo para saltarte una ronda de botones.", "Assista a um vídeo para pular uma rodada dos botões.", "Tonton video untuk melewati satu putaran tombol." },
        new[] { "OFFER_CHECK", "Watch a video to skip two rounds of the buttons.", "Xem video để bỏ qua hai vòng bấm nút.", "Посмотри видео и пропусти два раунда кнопок.", "Mira un vídeo para saltarte dos rondas de botones.", "Assista a um vídeo para pular duas rodadas dos botões.", "Tonton video untuk melewati dua putaran tombol." },
        new[] { "OFFER_MAZE", "Watch a video and the circles line up by themselves.", "Xem video và các vòng tròn sẽ tự xếp thẳng hàng.", "Посмотри видео, и круги выстроятся сами.", "Mira un vídeo y los círculos se alinearán solos.", "Assista a um vídeo e os círculos se alinham sozinhos.", "Tonton video dan lingkarannya akan lurus sendiri." },
        new[] { "OFFER_BALL", "Watch a video and the marble rolls out of the maze by itself.", "Xem video và viên bi sẽ tự lăn ra khỏi mê cung.", "Посмотри видео, и шарик сам выкатится из лабиринта.", "Mira un vídeo y la canica saldrá sola del laberinto.", "Assista a um vídeo e a bolinha sai sozinha do labirinto.", "Tonton video dan kelereng akan menggelinding keluar sendiri." },
        // ads of the studio's other games (the local ad network)
        new[] { "AD_BADGE", "Ad", "QC", "Реклама", "Anuncio", "Anúncio", "Iklan" },
        new[] { "AD_INSTALL", "Install", "Cài đặt", "Установить", "Instalar", "Instalar", "Pasang" },
        new[] { "AD_PLAY_NOW", "Play now", "Chơi ngay", "Играть", "Jugar ya", "Jogar agora", "Main sekarang" },
        new[] { "AD_REWARD_IN", "Reward in {0} s", "Nhận thưởng sau {0} giây", "Награда через {0} с", "Recompensa en {0} s", "Recompensa em {0} s", "Hadiah dalam {0} dtk" },
        new[] { "AD_REWARD_EARNED", "Reward earned! You can close the ad.", "Đã nhận thưởng! Bạn có thể đóng quảng cáo.", "Награда получена! Рекламу можно закрыть.", "¡Recompensa conseguida! Puedes cerrar el anuncio.", "Recompensa ganha! Você pode fechar o anúncio.", "Hadiah didapat! Iklan boleh ditutup." },
        new[] { "AD_CANDY_CLAW", "Grab a sweet prize with every drop of the claw!", "Gắp một phần quà ngọt ngào mỗi lần thả càng!", "Хватай сладкий приз каждым броском клешни!", "¡Atrapa un premio dulce en cada bajada de la garra!", "Pegue um prêmio doce a cada descida da garra!", "Ambil hadiah manis di setiap jepitan capit!" },
        new[] { "AD_BALLOON_POP", "Pop a thousand balloons at the fair with your friends!", "Cùng bạn bè bắn nổ hàng nghìn quả bóng ở hội chợ!", "Лопни тысячу шариков на ярмарке вместе с друзьями!", "¡Revienta mil globos en la feria con tus amigos!", "Estoure mil balões na feira com seus amigos!", "Letuskan seribu balon di pasar malam bersama teman!" },
        new[] { "AD_GHOST_TRAIN", "Outrun the ghost on the midnight train!", "Chạy thoát con ma trên chuyến tàu nửa đêm!", "Убеги от призрака на полуночном поезде!", "¡Escapa del fantasma en el tren de medianoche!", "Fuja do fantasma no trem da meia-noite!", "Kabur dari hantu di kereta tengah malam!" },
    };
}
