namespace QuietLantern.Game.Data;

/// <summary>The property of a hero.</summary>
public enum PropertyHero
{
    AnhSang = 0,
    DeChe = 1,
    NguoiThu = 2,
    AnSi = 3,
    ThuNguyen = 4,
}
