#!/usr/bin/env bash
# The Linux game's C library baseline: no file of the release may ask for a glibc symbol
# version newer than 2.34 (Debian 12, Ubuntu 22.04, Fedora 35, RHEL 9 and later; the SDL and
# OpenAL libraries the game ships already need it). A build machine with a newer glibc could
# otherwise raise the floor without anyone noticing.
#   tools/check-glibc.sh FILE... (BASELINE=2.34 to choose another)
set -euo pipefail
baseline=${BASELINE:-2.34}
command -v objdump >/dev/null || { echo "check-glibc: objdump is needed (Debian: binutils)" >&2; exit 2; }
status=0
for file in "$@"; do
  newest=$(objdump -T "$file" | grep -o 'GLIBC_[0-9][0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -n 1 || true)
  if [ -z "$newest" ]; then echo "check-glibc: $file names no glibc version" >&2; status=1; continue; fi
  if [ "$(printf '%s\n%s\n' "$baseline" "$newest" | sort -V | tail -n 1)" != "$baseline" ]; then
    echo "check-glibc: $file needs glibc $newest, newer than the baseline $baseline, for:" >&2
    objdump -T "$file" | grep -E "GLIBC_$newest[^0-9.]" | awk '{print "  " $NF}' >&2
    status=1
  else
    echo "check-glibc: $(basename "$file") needs glibc $newest at most (baseline $baseline)"
  fi
done
exit $status
