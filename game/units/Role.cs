namespace QuietLantern.Game;

/// <summary>A soldier's battlefield role, which decides the roster lists it joins.</summary>
public enum Role
{
    Priest = 0,
    Infantry = 1,
    Cavalry = 2,
    Machine = 3,
}
