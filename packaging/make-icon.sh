#!/usr/bin/env bash
# Draws the game's icon (a flame inside a crosshair) with ImageMagick; the PNG it writes is committed,
# so building never needs ImageMagick. Run again after changing the drawing.
set -euo pipefail
cd "$(dirname "$0")"

convert -size 256x256 xc:none \
  -fill '#1b2233' -draw "roundrectangle 8,8 247,247 44,44" \
  -fill '#e8431c' -draw "path 'M 128,36 C 150,78 196,102 188,160 C 182,204 152,224 128,224 C 100,224 70,204 68,162 C 64,126 88,112 96,84 C 110,104 112,118 118,126 C 124,98 118,64 128,36 Z'" \
  -fill '#ff9a1f' -draw "path 'M 130,96 C 142,124 168,140 164,174 C 160,200 144,212 128,212 C 110,212 92,198 92,176 C 92,154 106,146 110,128 C 118,140 120,148 124,152 C 128,134 124,116 130,96 Z'" \
  -fill '#ffe27a' -draw "path 'M 128,150 C 136,166 148,176 146,192 C 144,204 136,208 128,208 C 118,208 110,202 110,190 C 110,178 120,170 128,150 Z'" \
  -fill none -stroke '#f2f5fa' -strokewidth 10 -draw "circle 128,140 128,54" \
  -strokewidth 10 -draw "line 128,22 128,62" -draw "line 128,218 128,244" \
  -draw "line 12,140 50,140" -draw "line 206,140 244,140" \
  -strip -depth 8 PNG32:wavefire.png
