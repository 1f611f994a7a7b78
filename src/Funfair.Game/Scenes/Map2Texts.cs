/*
 * Supplies the wording for the map's signs and hint papers, which the builder refers to by key,
 * such as MAP2_FUSES, instead of by text. Map2.Build calls Install before it builds any room, so
 * the rows are handed to MapTexts before the first sign or paper names its key.
 */
using Funfair.Engine.Localization;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes;

/// <summary>The locker rooms' own signs and hint papers, in the six languages of <see cref="GameTexts.Languages"/>.</summary>
public static class Map2Texts
{
    /// <summary>
    /// Each row is a key and then six texts, matched by position: English, Vietnamese, Russian,
    /// Spanish, Portuguese, Indonesian. The builder repeats the keys as string literals, so rename
    /// both together. MAP2_PSB must agree with StarOrder in every language: 1, 3, 5, 2, 4, 1 starts
    /// at 1, goes first to 3 and ends back at 1.
    /// </summary>
    public static readonly string[][] Table =
    {
        new[] { "MAP2_PSA", "Someone drew on the mirror in lipstick: the box's star, over its numbered points.", "Ai đó đã vẽ bằng son lên gương: ngôi sao của chiếc hộp, trên các điểm đánh số.", "Кто-то нарисовал помадой на зеркале звезду шкатулки поверх её пронумерованных точек.", "Alguien dibujó con pintalabios en el espejo: la estrella de la caja, sobre sus puntos numerados.", "Alguém desenhou de batom no espelho: a estrela da caixa, sobre os pontos numerados.", "Seseorang menggambar dengan lipstik di cermin: bintang kotak itu, di atas titik-titik bernomor." },
        new[] { "MAP2_PSB", "Start at 1, first stroke to 3, and end where you began.", "Bắt đầu từ 1, nét đầu tiên tới 3, và kết thúc ở nơi bắt đầu.", "Начни с 1, первую линию веди к 3 и закончи там, где начал.", "Empieza en el 1, el primer trazo hasta el 3, y termina donde empezaste.", "Comece no 1, o primeiro traço vai até o 3, e termine onde começou.", "Mulai dari 1, garis pertama ke 3, dan akhiri di tempat kamu mulai." },
        new[] { "MAP2_LOCKERS", "LOCKER ROOM", "PHÒNG THAY ĐỒ", "РАЗДЕВАЛКА", "VESTUARIO", "VESTIÁRIO", "RUANG LOKER" },
        new[] { "MAP2_OFFICE", "STAFF OFFICE", "VĂN PHÒNG NHÂN VIÊN", "КАБИНЕТ ПЕРСОНАЛА", "OFICINA DEL PERSONAL", "ESCRITÓRIO", "KANTOR STAF" },
        new[] { "MAP2_FUSES", "FUSES", "CẦU CHÌ", "ПРЕДОХРАНИТЕЛИ", "FUSIBLES", "FUSÍVEIS", "SEKERING" },
        new[] { "MAP2_POOL", "POOL CLOSED", "HỒ BƠI ĐÓNG CỬA", "БАССЕЙН ЗАКРЫТ", "PISCINA CERRADA", "PISCINA FECHADA", "KOLAM TUTUP" },
        new[] { "MAP2_LOADING", "LOADING BAY", "KHU BỐC HÀNG", "ПОГРУЗОЧНАЯ", "MUELLE DE CARGA", "DOCA DE CARGA", "AREA BONGKAR MUAT" },
    };

    /// <summary>Adds the map's texts to every language; safe to call on each load.</summary>
    public static void Install() => MapTexts.Install(Table);
}
