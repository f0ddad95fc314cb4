using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The map's drag scrolling: a vertical drag moves the camera along the road, up to the two ends.</summary>
public partial class UiCampaign
{
    /// <summary>The speed of a drag: local camera units per second, whatever the drag's length.</summary>
    public const float ScrollSpeed = 100000f;

    /// <summary>One frame of scrolling (the controller runs it every frame).</summary>
    public void NewScrollTest()
    {
        if (_PnlCampaign is not { ActiveInHierarchy: true } || UiCamera.IsOverUi) return;
        // Window pixels grow downwards; the map's drag reads them growing upwards.
        var pointer = new Vector3(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y, 0);
        if (Input.GetMouseButtonDown(0))
        {
            _Posicurrent = pointer;
            _isClick = true;
        }
        if (Input.GetMouseButton(0) && _isClick && pointer != _Posicurrent && Menu?._UiHome.TransCamCurrent is { } c)
        {
            float dz = Vector3.Normalize(pointer - _Posicurrent).Y * -ScrollSpeed;
            var local = c.LocalPosition;
            bool atLower = dz <= 0 && local.Z <= CampaignCamera.LowerBound;
            bool atUpper = dz >= 0 && local.Z >= CampaignCamera.UpperBound;
            if (!atLower && !atUpper)
            {
                c.LocalPosition = Vector3.Lerp(local, new Vector3(local.X, local.Y, local.Z + dz), Time.DeltaTime);
                _Posicurrent = pointer;
                if (_CamCampaing != null) _CamCampaing.Position = c.LocalPosition;
            }
        }
        if (Input.GetMouseButtonUp(0)) _isClick = false;
    }
}
