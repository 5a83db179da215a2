using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>The edit mode: a tapped item is selected, zoomed while a zoom button is held, flipped, and kept.</summary>
public sealed partial class InGameItemsManager
{
    public void OnShowEditMode(Decoration item)
    {
        if (m_curentItem is { IsAlive: true } selected && selected != item)
        {
            selected.SetSortingOrder(SortingOrderType.ShopFoliage);
            selected.SetSelection(false);
        }

        Audio?.PlayMetaAudio(item.ItemInfo.ClickAudioType, 1);
        m_curentItem = item;
        item.SetSelection(true);
        item.SetSortingOrder(SortingOrderType.FG);
        m_editPanel?.SetActive(true);
    }

    public void OnHideEditMode(Decoration item)
    {
        if (m_editPanel is not { ActiveSelf: true })
        {
            return;
        }

        var target = m_curentItem is { IsAlive: true } current ? current : item;
        target.SetSortingOrder(SortingOrderType.ShopFoliage);
        target.ItemInfo.ChildScale = target.Transform.LocalScale;
        if (target.Transform.Parent is { } holder)
        {
            target.ItemInfo.Scale = holder.LocalScale;
            target.ItemInfo.Position = holder.Position;
        }

        UpdateOwnedItem(target.ItemInfo);
        m_editPanel.SetActive(false);
    }

    public void HideEditMenu()
    {
        if (m_curentItem is not { IsAlive: true } item)
        {
            return;
        }

        item.SetSelection(false);
        OnHideEditMode(item);
    }

    public void OnZoomIn() => Zoom(item => item.GetMaxScale());

    public void OnZoomOut() => Zoom(item => item.GetMinScale());

    /// <summary>Flips the selected item; the file is written before its record holds the new scale, as the edit mode closes it.</summary>
    public void OnFlip()
    {
        if (m_curentItem is not { IsAlive: true } item)
        {
            return;
        }

        item.Transform.LocalScale = item.Transform.LocalScale with { X = -item.Transform.LocalScale.X };
        item.ItemInfo.StartScale = item.ItemInfo.StartScale with { X = -item.ItemInfo.StartScale.X };
        SaveLocationData();
    }

    public void OnGoToBag()
    {
    }

    /// <summary>A press on the stage away from the edit panel closes the edit mode.</summary>
    public void OnStagePressed() => HideEditMenu();

    /// <summary>A zoom runs until its button is released (at most its whole time, when it ends at the limit); the file is written then.</summary>
    public void StopZoom()
    {
        if (_zoom is { IsActive: true } zoom)
        {
            zoom.Kill();
            SaveLocationData();
        }
    }

    public override void OnEnabled() => PointerController.OnPointerDownEvent += OnStagePressed;

    public override void OnDisabled() => PointerController.OnPointerDownEvent -= OnStagePressed;

    private void Zoom(Func<Decoration, System.Numerics.Vector3> limit)
    {
        if (m_curentItem is not { IsAlive: true } item)
        {
            return;
        }

        _zoom?.Kill();
        _zoom = item.Transform.ScaleTo(limit(item), ZOOM_TIME).OnComplete(SaveLocationData);
    }
}
